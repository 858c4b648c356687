using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The "Loading" overlay a screen puts up just before a slow scene load. It is never taken
/// down: the next scene replaces it.
/// </summary>
public static class LoadingOverlay
{
    public const string Template = "Loading";

    public static GameObject? Show(Engine engine)
    {
        var canvas = engine.FindWithTag("Canvas");
        return canvas == null ? null : engine.Resources.Instantiate(Template, canvas);
    }
}
