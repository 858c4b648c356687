namespace Vornalink.Platform;

public enum Key { Backspace, Delete, Left, Right, Home, End, Enter }

/// <summary>
/// One frame's input, in canvas units, as the backend read it. A click is a press and a release;
/// both may fall in the same frame (the test driver clicks that way).
/// </summary>
public sealed class InputState
{
    public Vec2 pointer;
    public bool pointerHeld;
    public bool pointerPressed;
    public bool pointerReleased;
    public float wheel;
    /// <summary>The back key (Escape, the mouse's back button) was pressed this frame: one press, one request.</summary>
    public bool backPressed;
    public readonly List<Key> keys = [];
    public string typed = "";
    public string? paste;

    public void Clear()
    {
        pointerPressed = pointerReleased = backPressed = false;
        wheel = 0;
        keys.Clear();
        typed = "";
        paste = null;
    }
}
