namespace Vornalink.Platform;

/// <summary>
/// A picture drawn by our own code into whatever rectangle an image gives it. Sprites are vector
/// drawings, so they stay sharp at any window size and need no asset files.
/// </summary>
public sealed class Sprite(string name, Action<IPainter, RectF> draw, bool animated = false)
{
    public string name { get; } = name;

    /// <summary>
    /// Draws differently as game time goes on (a turning ring of dots). Any other sprite draws the
    /// same picture for the same size and tint, so the window may keep what it drew.
    /// </summary>
    public bool animated { get; } = animated;

    public void Draw(IPainter painter, RectF rect) => draw(painter, rect);
}
