using Vornalink.Shared;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    // Anyone who is not a member gets Ravik's chat and call.
    private const string FallbackMember = "Ravik";

    /// <summary>The member's direct chat, where his profile conversation is kept; Ravik's for anyone else.</summary>
    public int GetMemberId() => MemberOrFallback().directChat!.Value;

    /// <summary>The member's profile call; Ravik's for anyone else.</summary>
    public int GetCallId() => MemberOrFallback().profileCall!.Value;

    private static Person MemberOrFallback() =>
        Roster.Find(member) is { kind: PersonKind.Member } person ? person : Roster.Member(FallbackMember);
}
