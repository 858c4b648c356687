using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Tests.Save;

/// <summary>Save files that are readable but odd, and damage that happens more than once.</summary>
public class SaveFileEdgeTests : IDisposable
{
    private readonly TestFolder folder = new();
    private string Path => SaveFile.PathIn(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void NullTextsInAFileEditedByHandAreReadAsEmpty()
    {
        File.WriteAllText(Path, "{\"formatVersion\":1,\"record\":{\"storyLevel\":4,\"theme\":null,\"route\":null,\"ringtone\":null,\"userName\":null}}");
        var record = SaveFile.Read(Path, null)!;
        Assert.Equal(4, record.storyLevel);
        Assert.Equal(("", "", "", ""), (record.theme, record.route, record.ringtone, record.userName));
    }

    [Theory]
    [InlineData("\"yesterday\"")]
    [InlineData("null")]
    public void ADateThatIsNoDateKeepsTheFileAsideAndTheGameStartsAfresh(string date)
    {
        var text = "{\"formatVersion\":1,\"record\":{\"storyLevel\":9,\"eventUnlocked\":" + date + "}}";
        File.WriteAllText(Path, text);
        var log = new DebugLog();
        Assert.Null(SaveFile.Read(Path, log));
        Assert.False(File.Exists(Path));
        Assert.Equal(text, File.ReadAllText(Path + ".damaged"));
        Assert.Contains(log.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void ASecondDamagedFileTakesThePlaceOfTheFirstOneKeptAside()
    {
        File.WriteAllText(Path + ".damaged", "the first damage");
        File.WriteAllText(Path, "the second damage");
        Assert.Null(SaveFile.Read(Path, null));
        Assert.False(File.Exists(Path));
        Assert.Equal("the second damage", File.ReadAllText(Path + ".damaged"));
    }
}
