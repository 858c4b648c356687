using Vornalink.Platform;

namespace Vornalink.Frame;

/// <summary>Registers every sprite, clip and template of the game in the manifest.</summary>
public static class Art
{
    public static void Install(Resources resources)
    {
        resources.AddSprite("roundedPanel", (p, r) => p.FillRoundedRect(r, 36, Color32.White));
    }
}
