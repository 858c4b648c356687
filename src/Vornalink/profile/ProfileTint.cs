using Vornalink.Platform;
using Vornalink.Platform.Ui;
using Vornalink.Shared;

namespace Vornalink.Profile;

/// <summary>
/// Dresses the profile in the member's colours once the controller has chosen them: the three
/// round buttons and the notices' buttons in his accent, and the writing dark on a light
/// background or white on a dark one (Ebbe's is nearly black).
/// </summary>
public sealed class ProfileTint : Component
{
    public List<Label> inkLabels = [];
    public List<Label> softLabels = [];
    public List<Image> inkImages = [];
    public List<Image> accentImages = [];
    public Image infoCard = null!;
    /// <summary>The status bar draws its own time and icons; they follow the writing's colour.</summary>
    public GameObject? statusBar;

    public static bool IsDark(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B < 128;

    public void Apply(Color32 background, Color32 accent)
    {
        var dark = IsDark(background);
        var ink = dark ? Color32.White : Palette.Ink;
        var soft = dark ? new Color32(226, 222, 232) : Palette.Ink.WithAlpha(190);
        foreach (var label in inkLabels) label.color = ink;
        foreach (var label in softLabels) label.color = soft;
        foreach (var image in inkImages) image.color = ink;
        foreach (var image in accentImages) image.color = accent;
        if (statusBar?.Find("Time")?.GetComponent<Label>() is { } time) time.color = ink;
        if (statusBar?.Find("Icons")?.GetComponent<Image>() is { } icons) icons.color = ink;
        infoCard.color = dark ? new Color32(255, 255, 255, 26) : new Color32(255, 255, 255, 150);
    }
}
