namespace Vornalink.Platform;

/// <summary>
/// A picture drawn by our own code into whatever rectangle an image gives it. Sprites are vector
/// drawings, so they stay sharp at any window size and need no asset files.
/// </summary>
public sealed class Sprite(string name, Action<IPainter, RectF> draw)
{
    public string name { get; } = name;
    public void Draw(IPainter painter, RectF rect) => draw(painter, rect);
}
