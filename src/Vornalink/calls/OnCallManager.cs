using Vornalink.Platform;

namespace Vornalink.Calls;

/// <summary>The in-call screen's controller ("On Phone").</summary>
[HandOver]
public sealed partial class OnCallManager : Component
{
    /// <summary>The call to play.</summary>
    public static int convoId;
    /// <summary>True for a story call (hanging up returns to "Messages"), false for a profile call.</summary>
    public static bool incoming;

    public static void ResetHandOver()
    {
        convoId = 0;
        incoming = false;
    }
}
