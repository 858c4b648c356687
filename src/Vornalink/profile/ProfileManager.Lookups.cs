namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    /// <summary>The member's direct chat, where his profile conversation is kept; Ravik's for anyone else.</summary>
    public int GetMemberId() => member switch
    {
        "Pavro" => 2,
        "Tavio" => 3,
        "Ebbe" => 4,
        "Ravik" => 5,
        "Kestin" => 6,
        "Zorel" => 7,
        "Lumir" => 8,
        _ => 5,
    };

    /// <summary>The member's profile call; Ravik's for anyone else.</summary>
    public int GetCallId() => member switch
    {
        "Ravik" => 10,
        "Tavio" => 11,
        "Zorel" => 12,
        "Kestin" => 13,
        "Pavro" => 14,
        "Lumir" => 15,
        "Ebbe" => 16,
        _ => 10,
    };
}
