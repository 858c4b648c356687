using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Messaging;

/// <summary>
/// The heart a member's line earns: it pops up over the chat with a little bounce, floats up a
/// touch and fades out before it is hidden.
/// </summary>
public sealed class HeartPop : Component
{
    public float size = 340;
    public float shownFor = (float)Chat.HeartSeconds;
    // The pop: it grows past its size, settles back, then drifts up from DriftFrom on and fades over its last FadeSeconds.
    private const float GrowSeconds = 0.25f;
    private const float SettleSeconds = 0.2f;
    private const float DriftFrom = GrowSeconds + SettleSeconds;
    private const float FadeSeconds = 0.4f;

    private double shownAt;
    private Image? image;
    private Label? plusOne;

    protected internal override void Awake()
    {
        image = GetComponent<Image>();
        plusOne = gameObject.GetComponentInChildren<Label>();
    }

    public void Restart()
    {
        shownAt = Engine.Time;
        Update();
    }

    protected internal override void Update()
    {
        var t = (float)(Engine.Time - shownAt);
        // From 40 % it overshoots to 115 % in the first quarter second, settles, then drifts up while fading.
        var grow = Math.Clamp(t / GrowSeconds, 0, 1);
        var scale = grow < 1 ? 0.4f + 0.75f * EaseOut(grow) : 1.15f - 0.15f * Math.Clamp((t - GrowSeconds) / SettleSeconds, 0, 1);
        var fade = Math.Clamp((shownFor - t) / FadeSeconds, 0, 1);
        var s = size * scale;
        gameObject.rect.Centered(0.5f, 0.45f, s, s, 0, -60 * Math.Clamp((t - DriftFrom) / (shownFor - DriftFrom), 0, 1));
        var alpha = (byte)(255 * fade);
        if (image != null) image.color = image.color.WithAlpha(alpha);
        if (plusOne != null) plusOne.color = plusOne.color.WithAlpha(alpha);
    }

    private static float EaseOut(float x) => 1 - (1 - x) * (1 - x);
}
