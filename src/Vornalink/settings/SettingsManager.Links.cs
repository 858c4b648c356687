/*
 * Handles the link buttons: each press reads the addresses from the environment afresh, and
 * OpenLink opens one only if it passes LinkSettings.IsWebAddress; a refused address is logged and
 * the player sees nothing.
 */
using Vornalink.Platform;

namespace Vornalink.Settings;

public sealed partial class SettingsManager
{
    public void OnTwitter() => OpenLink(LinkSettings.FromEnvironment().Social);
    public void OnTallowby() => OpenLink(LinkSettings.FromEnvironment().Site);
    public void OnQuorrel() => OpenLink(LinkSettings.FromEnvironment().Quorrel);
    public void OnFennimore() => OpenLink(LinkSettings.FromEnvironment().Fennimore);

    private void OpenLink(string address)
    {
        if (!LinkSettings.IsWebAddress(address))
        {
            Engine.Log.Write($"not opening '{address}': only http and https addresses are opened");
            return;
        }
        Engine.Links.Open(address);
    }
}
