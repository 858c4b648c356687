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

    /// <summary>
    /// The ink that reads best on a button of <paramref name="fill"/>: white on the dark theme
    /// colours, the night's near-black on the light lilac and the paler theme colours, where white
    /// text washes out.
    /// </summary>
    public static Color32 InkOn(Color32 fill) =>
        Contrast(fill, Color32.White) >= Contrast(fill, Night) ? Color32.White : Night;

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color32 a, Color32 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color32 c)
    {
        static double Linear(byte v)
        {
            var x = v / 255.0;
            return x <= 0.04045 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    public const float TitleSize = 60;
    public const float BodySize = 44;
    public const float SmallSize = 34;
    public const float TinySize = 28;
}
