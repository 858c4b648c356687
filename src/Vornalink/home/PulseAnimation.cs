using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Home;

/// <summary>
/// Makes an image breathe: it swells and fades around its centre, over and over, so the eye
/// goes to it. Only the size and the transparency move; the colour stays what the screen set.
/// </summary>
public sealed class PulseAnimation : Component
{
    public float period = 1.6f;
    public float smallest = 0.8f;
    public float largest = 1.08f;

    private Vec2 center;
    private Vec2 size;
    private Image? image;

    protected internal override void Awake()
    {
        var r = gameObject.rect;
        center = (r.offsetMin + r.offsetMax) * 0.5f;
        size = r.FixedSize;
        image = GetComponent<Image>();
    }

    protected internal override void Update()
    {
        var phase = (float)(Engine.Time % period / period);
        var scale = smallest + (largest - smallest) * phase;
        var half = size * (scale / 2);
        gameObject.rect.offsetMin = center - half;
        gameObject.rect.offsetMax = center + half;
        if (image != null) image.color = image.color.WithAlpha((byte)(255 * (1 - phase * 0.75f)));
    }
}
