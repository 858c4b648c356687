/*
 * Gives a test a uniquely named directory under the system's temp path, created on construction
 * and deleted on disposal.
 */
namespace Vornalink.Tests;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class TestFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vornalink-tests", Guid.NewGuid().ToString("N"));

    public TestFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still held open must not fail the test, so an IOException leaves the folder
        // behind.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
