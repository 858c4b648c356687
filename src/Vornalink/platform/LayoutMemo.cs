namespace Vornalink.Platform;

/// <summary>
/// The sizes an object was found to want at a few widths, kept from one layout pass to the next
/// while nothing in or below the object changes. A chat's rows keep their size this way, so a
/// long thread is not measured again every frame.
/// </summary>
internal struct LayoutMemo
{
    // A row of a fitted group is asked at the room it has and again at the width it took: a few
    // widths are enough.
    private const int Slots = 4;

    private float w0, w1, w2, w3;
    private Vec2 s0, s1, s2, s3;
    private int count;

    public readonly bool TryGet(float width, out Vec2 size)
    {
        if (count > 0 && w0 == width) { size = s0; return true; }
        if (count > 1 && w1 == width) { size = s1; return true; }
        if (count > 2 && w2 == width) { size = s2; return true; }
        if (count > 3 && w3 == width) { size = s3; return true; }
        size = default;
        return false;
    }

    public void Add(float width, Vec2 size)
    {
        if (count == Slots)
        {
            // Full: the oldest answer gives way.
            (w0, s0, w1, s1, w2, s2) = (w1, s1, w2, s2, w3, s3);
            count--;
        }
        switch (count++)
        {
            case 0: w0 = width; s0 = size; break;
            case 1: w1 = width; s1 = size; break;
            case 2: w2 = width; s2 = size; break;
            default: w3 = width; s3 = size; break;
        }
    }

    public void Clear() => count = 0;
}

/// <summary>A component whose presence changes how its object is laid out (a label, a layout group, a scroll view).</summary>
internal interface ILayoutComponent;
