using System.Diagnostics;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// Opens the game's outside pages in the player's browser through xdg-open. Only web addresses
/// are opened, and each goes to xdg-open as one argument without a shell, so an address from a
/// setting can never become a command or a local file.
/// </summary>
public sealed class DesktopLinkOpener(DebugLog log, Func<ProcessStartInfo, bool>? start = null) : ILinkOpener
{
    private readonly Func<ProcessStartInfo, bool> start = start ?? StartDetached;

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && !address.Any(char.IsControl);

    public void Open(string address)
    {
        if (!IsWebAddress(address))
        {
            log.Write($"not opening '{address}': only http and https addresses are opened");
            return;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        if (!start(info)) log.Write($"could not open {address}: xdg-open is not available");
    }

    private static bool StartDetached(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
