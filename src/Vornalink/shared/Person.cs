namespace Vornalink.Shared;

/// <summary>
/// One person of the story, with every fact a screen shows of them. <see cref="key"/> is the name
/// the tables, the speaker lines and the sprite names use. The members have the rest: the
/// profile's role, birth date, sign and phrase, their theme, their voice on the phone, and the
/// chats and calls that are theirs.
/// </summary>
public sealed record Person
{
    public required string key { get; init; }
    public required PersonKind kind { get; init; }
    /// <summary>Two letters for the person: the news account, which has no face, shows them as its photo.</summary>
    public required string initials { get; init; }
    /// <summary>What the person does: a member's role in the group ("Vocalist"), a staff member's job.</summary>
    public required string role { get; init; }
    public required PersonColors colors { get; init; }
    /// <summary>What the portraits and photos draw; none for the news account, whose photo is its initials.</summary>
    public Look? look { get; init; }

    public DateTime? born { get; init; }
    public string sign { get; init; } = "";
    /// <summary>The few words under the name on the profile page.</summary>
    public string description { get; init; } = "";
    public MemberTheme? theme { get; init; }
    public MemberVoice? voice { get; init; }
    /// <summary>The thread that is the person's own direct chat, where they text the player.</summary>
    public int? directChat { get; init; }
    /// <summary>The call placed from the member's profile.</summary>
    public int? profileCall { get; init; }
    /// <summary>The drive-in invitation he rings with when he is the player's route.</summary>
    public int? routeCall { get; init; }
    /// <summary>Whether the person speaks in the group and direct chats' lines.</summary>
    public bool texts { get; init; }
    /// <summary>Whether the person speaks on the chapters' pages.</summary>
    public bool inChapters { get; init; }
}
