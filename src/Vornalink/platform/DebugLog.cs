namespace Vornalink.Platform;

/// <summary>The debug log: one sink for the whole game. The desktop writes it to standard error; tests read it.</summary>
public sealed class DebugLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Also called for every line (the desktop prints them).</summary>
    public Action<string>? Sink { get; set; }

    public void Write(string line)
    {
        lines.Add(line);
        Sink?.Invoke(line);
    }
}
