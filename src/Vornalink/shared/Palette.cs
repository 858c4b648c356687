using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>The game's own colours and type sizes, shared by every screen.</summary>
public static class Palette
{
    public static readonly Color32 Purple = new(179, 125, 193);
    public static readonly Color32 DeepPurple = new(92, 54, 120);
    public static readonly Color32 Lavender = new(243, 236, 250);
    public static readonly Color32 Ink = new(38, 30, 48);
    public static readonly Color32 SoftInk = new(110, 100, 122);
    public static readonly Color32 Panel = new(255, 255, 255);
    public static readonly Color32 Divider = new(226, 218, 236);
    public static readonly Color32 DarkGrey = new(50, 51, 52);
    public static readonly Color32 Night = new(24, 20, 32);
    public static readonly Color32 Overlay = new(0, 0, 0, 150);
    public static readonly Color32 HeartRed = new(235, 70, 110);

    public const float TitleSize = 60;
    public const float BodySize = 44;
    public const float SmallSize = 34;
    public const float TinySize = 28;
}
