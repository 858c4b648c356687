using Vornalink.Platform;

namespace Vornalink.Profile;

/// <summary>
/// Lets the route star breathe: it swells a little and settles again around its centre, slowly
/// enough to catch the eye without pulling it from the photo.
/// </summary>
public sealed class StarTwinkle : Component
{
    public float period = 2.4f;
    public float swing = 0.07f;

    private Vec2 center;
    private Vec2 size;

    protected internal override void Awake()
    {
        var r = gameObject.rect;
        center = (r.offsetMin + r.offsetMax) * 0.5f;
        size = r.FixedSize;
    }

    protected internal override void Update()
    {
        var phase = Engine.Time % period / period;
        var scale = 1 + swing * (float)Math.Sin(phase * 2 * Math.PI);
        var half = size * (scale / 2);
        gameObject.rect.offsetMin = center - half;
        gameObject.rect.offsetMax = center + half;
    }
}
