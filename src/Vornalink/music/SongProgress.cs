using System.Globalization;
using Vornalink.Platform;
using Vornalink.Platform.Audio;
using Vornalink.Platform.Ui;

namespace Vornalink.Music;

/// <summary>
/// The song player's progress bar: how far into the song it is and how long the song lasts,
/// starting over each time the song loops.
/// </summary>
public sealed class SongProgress : Component
{
    public AudioSource source = null!;
    public GameObject fill = null!;
    public Label elapsed = null!;
    public Label total = null!;

    private double startedAt = double.NaN;

    protected internal override void Update()
    {
        var length = source.clip?.length ?? 0;
        if (!source.isPlaying || length <= 0)
        {
            startedAt = double.NaN;
            return;
        }
        if (double.IsNaN(startedAt)) startedAt = Engine.Time;
        var position = (Engine.Time - startedAt) % length;
        fill.rect.anchorMax = new Vec2((float)(position / length), 1);
        elapsed.text = Clock(position);
        total.text = Clock(length);
    }

    /// <summary>A time as a music app shows it: "0:07", "1:42".</summary>
    public static string Clock(double seconds)
    {
        var whole = (int)Math.Floor(seconds);
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }
}
