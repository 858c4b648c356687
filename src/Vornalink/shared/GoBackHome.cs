using Vornalink.Platform;

namespace Vornalink.Shared;

/// <summary>The same as <see cref="GoBack"/>; some screens carry this one.</summary>
public sealed class GoBackHome : Component
{
    public void OnGoBack() => Engine.LoadScene("Home");

    protected internal override void Update()
    {
        if (Engine.Input.backPressed) OnGoBack();
    }
}
