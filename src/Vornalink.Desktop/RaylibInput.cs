using System.Text;
using Raylib_cs;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// Reads the mouse and keyboard once a frame into the engine's input, in canvas units. The back
/// key is read as a press, so holding Escape asks to go back once, not every frame.
/// </summary>
public static class RaylibInput
{
    // Keys an input field acts on; the editing keys repeat while held, as in any text box.
    private static readonly (KeyboardKey key, Key mapped, bool repeats)[] EditingKeys =
    [
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.Delete, Key.Delete, true),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
    ];

    public static void Read(InputState input, Letterbox box)
    {
        var mouse = Raylib.GetMousePosition();
        input.pointer = box.ToCanvas(mouse.X, mouse.Y);
        input.pointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.pointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.wheel = Raylib.GetMouseWheelMove();

        input.backPressed = Raylib.IsKeyPressed(KeyboardKey.Escape)
            || Raylib.IsMouseButtonPressed(MouseButton.Side)
            || Raylib.IsMouseButtonPressed(MouseButton.Back);

        var typed = new StringBuilder();
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (code >= 32 && code != 127 && code <= 0x10FFFF && (code < 0xD800 || code > 0xDFFF))
                typed.Append(char.ConvertFromUtf32(code));
        input.typed = typed.ToString();

        foreach (var (key, mapped, repeats) in EditingKeys)
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key)))
                input.keys.Add(mapped);

        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V)) input.paste = Raylib.GetClipboardText_() ?? "";
    }
}
