namespace Vornalink.Platform;

/// <summary>One problem found in an authored content file: where it is and what is wrong.</summary>
public sealed record ContentDiagnostic(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}

/// <summary>
/// Collects the problems a content loader finds. Loaders keep going after a problem so that one
/// run reports all of them; the content tests print the list and fail when it is not empty.
/// </summary>
public sealed class ContentDiagnostics
{
    private readonly List<ContentDiagnostic> items = [];

    public IReadOnlyList<ContentDiagnostic> Items => items;
    public bool Any => items.Count > 0;

    public void Add(string file, int line, string message) => items.Add(new ContentDiagnostic(file, line, message));

    public override string ToString() => string.Join("\n", items);
}
