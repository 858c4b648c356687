/*
 * Writes hand-made text straight to the save path, reads it through SaveFile.Read, then compares
 * the record returned with the copies DamagedCopy.Of finds. Two outcomes are told apart: a
 * complete record with null texts is mended and returned, while missing fields, bad dates and
 * plain garbage give null. Either way the text as it was must survive in a copy.
 */
using Vornalink.Platform;
using Vornalink.Save;

namespace Vornalink.Tests.Save;

/// <summary>Save files that are readable but odd, and damage that happens more than once.</summary>
public class SaveFileEdgeTests : IDisposable
{
    private readonly TestFolder folder = new();
    private string Path => SaveFile.PathIn(folder.Path);

    public void Dispose() => folder.Dispose();

    /// <summary>A whole record of the game at level 4, as text, with <paramref name="field"/> written as <paramref name="json"/>.</summary>
    private static string RecordWith(string field, string json)
    {
        // The record is complete, so the replaced field is its only oddity; with fields left out
        // it would be refused for that instead.
        var record = new Data { storyLevel = 4, setupComplete = true, userName = "Mira", theme = "Ravik", ringtone = "On", unlockedThemes = ["Default", "Ravik"] };
        var file = System.Text.Json.Nodes.JsonNode.Parse(SaveFile.Serialise(record))!;
        file["record"]![field] = System.Text.Json.Nodes.JsonNode.Parse(json);
        return file.ToJsonString();
    }

    [Fact]
    public void NullTextsInAFileEditedByHandAreMendedToWhatTheFirstRunWrites()
    {
        // RecordWith nulls theme and the loop nulls the rest, each pass parsing the text of the
        // last, so all four nulls land in one file.
        var text = RecordWith("theme", "null");
        foreach (var field in new[] { "route", "ringtone", "userName" })
        {
            var file = System.Text.Json.Nodes.JsonNode.Parse(text)!;
            file["record"]![field] = null;
            text = file.ToJsonString();
        }
        File.WriteAllText(Path, text);
        var record = SaveFile.Read(Path, null)!;
        Assert.Equal(4, record.storyLevel);
        Assert.Equal(("Default", "", "Home", ""), (record.theme, record.route, record.ringtone, record.userName));
        Assert.Equal(text, File.ReadAllText(Assert.Single(DamagedCopy.Of(Path))));
    }

    [Fact]
    public void ARecordWithFieldsLeftOutIsDamagedNotReadWithTheirFirstRunValues()
    {
        // The same four nulls as in the mended case, but setupComplete, hearts and others are
        // absent, which turns the result from mended to null.
        const string text = "{\"formatVersion\":1,\"record\":{\"storyLevel\":4,\"theme\":null,\"route\":null,\"ringtone\":null,\"userName\":null}}";
        File.WriteAllText(Path, text);
        Assert.Null(SaveFile.Read(Path, null));
        Assert.Equal(text, File.ReadAllText(Assert.Single(DamagedCopy.Of(Path))));
    }

    [Theory]
    [InlineData("\"yesterday\"")]
    [InlineData("null")]
    public void ADateThatIsNoDateKeepsTheFileAsideAndTheGameStartsAfresh(string date)
    {
        // A null text is mended, but a null date makes the whole read fail, just as a word does.
        var text = RecordWith("eventUnlocked", date);
        File.WriteAllText(Path, text);
        var log = new DebugLog();
        Assert.Null(SaveFile.Read(Path, log));
        Assert.False(File.Exists(Path));
        Assert.Equal(text, File.ReadAllText(Assert.Single(DamagedCopy.Of(Path))));
        Assert.Contains(log.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirstOneNeverOverIt()
    {
        // A copy an earlier version of the game kept stays as it is, too.
        File.WriteAllText(Path + ".damaged", "kept by an earlier version");
        File.WriteAllText(Path, "the first damage");
        Assert.Null(SaveFile.Read(Path, null));
        File.WriteAllText(Path, "the second damage");
        Assert.Null(SaveFile.Read(Path, null));
        Assert.False(File.Exists(Path));
        Assert.Equal("kept by an earlier version", File.ReadAllText(Path + ".damaged"));
        // Sorted by content because the listing order is not under test. The plain ".damaged" file
        // must not be listed.
        Assert.Equal(["the first damage", "the second damage"], DamagedCopy.Of(Path).Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }
}
