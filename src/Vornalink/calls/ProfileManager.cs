using Vornalink.Platform;

namespace Vornalink.Calls;

/// <summary>The member profile screen's controller ("Profile").</summary>
[HandOver]
public sealed partial class ProfileManager : Component
{
    /// <summary>The member whose profile is shown, set by the home screen's member buttons.</summary>
    public static string? member;

    public static void ResetHandOver() => member = null;
}
