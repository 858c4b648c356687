using Vornalink.Platform;
using Vornalink.Platform.Ui;

namespace Vornalink.Messaging;

/// <summary>
/// Keeps the newest row of a chat in view: the rows glide up as a new one arrives, as long as
/// the player has not scrolled back to read; scrolling down to the bottom again picks it up. A
/// thread opens already scrolled to its newest row.
/// </summary>
public sealed class FollowNewest : Component
{
    /// <summary>How quickly the rows catch up, as a rate per second.</summary>
    public float rate = 12;
    private ScrollView scroll = null!;
    private bool following = true;
    private bool placed;
    private float lastOffset;
    private double lastTime;

    protected internal override void Awake() => scroll = GetComponent<ScrollView>()!;

    protected internal override void Update()
    {
        var end = scroll.MaxOffset;
        var dt = (float)(Engine.Time - lastTime);
        lastTime = Engine.Time;
        if (!placed)
        {
            scroll.offset = end;
            placed = true;
        }
        else if (scroll.offset >= end - 1) following = true;
        else if (scroll.offset < lastOffset - 0.5f) following = false;

        if (following && scroll.offset < end)
        {
            scroll.offset += (end - scroll.offset) * (1 - MathF.Exp(-rate * dt));
            if (end - scroll.offset < 1) scroll.offset = end;
        }
        lastOffset = scroll.offset;
    }
}
