using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>
/// The way home from a screen without a back step of its own: its back button calls
/// <see cref="OnGoBack"/>, and the back key does the same. The key is read as a press, so one
/// press asks for "Home" once.
/// </summary>
public sealed class GoBack : Component
{
    public void OnGoBack() => Engine.LoadScene("Home");

    protected internal override void Update()
    {
        if (Engine.Input.backPressed) OnGoBack();
    }
}
