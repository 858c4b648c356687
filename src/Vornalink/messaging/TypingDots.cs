using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Messaging;

/// <summary>The three dots of a typing row, lighting up one after another while a member types.</summary>
public sealed class TypingDots : Component
{
    public readonly List<Image> dots = [];
    public Color32 dim = new(190, 186, 204);
    public Color32 lit = new(96, 88, 120);

    protected internal override void Update()
    {
        for (var k = 0; k < dots.Count; k++)
        {
            // A wave that runs across the dots about once a second.
            var phase = (Engine.Time * 1.1 - k * 0.22) % 1.0;
            var glow = phase < 0.35 ? Math.Sin(phase / 0.35 * Math.PI) : 0;
            dots[k].color = Color32.Lerp(dim, lit, (float)glow);
        }
    }
}
