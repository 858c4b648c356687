namespace Vornalink.Platform;

/// <summary>Opens an outside page in the system's browser.</summary>
public interface ILinkOpener
{
    void Open(string address);
}

/// <summary>Records the addresses it is asked to open (tests, and machines without a browser).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];
    public void Open(string address) => Opened.Add(address);
}
