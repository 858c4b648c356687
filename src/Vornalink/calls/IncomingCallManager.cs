using Vornalink.Platform;

namespace Vornalink.Calls;

/// <summary>The ringing and dialling screen's controller ("Incoming Call").</summary>
[HandOver]
public sealed partial class IncomingCallManager : Component
{
    /// <summary>The other party of the call.</summary>
    public static string? member;
    /// <summary>A ringing story call (true) or a dialled profile call (false).</summary>
    public static bool incoming;

    public static void ResetHandOver()
    {
        member = null;
        incoming = false;
    }
}
