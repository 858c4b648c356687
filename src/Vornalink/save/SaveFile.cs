using System.Text.Json;
using System.Text.Json.Serialization;
using Vornalink.Platform;

namespace Vornalink.Save;

/// <summary>
/// The save file "vornalink3.dat" in the data folder: one <see cref="Data"/> record as JSON with
/// a format version. Writes are atomic (a temporary file, then a rename). A file that cannot be
/// read is never fatal: it is kept aside as "vornalink3.dat.damaged" and reads as no file.
/// </summary>
public static class SaveFile
{
    public const string FileName = "vornalink3.dat";
    public const int FormatVersion = 1;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static void Write(string path, Data record) =>
        AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(new SaveEnvelope { formatVersion = FormatVersion, record = record }, SaveJson.Default.SaveEnvelope));

    /// <summary>The record on file; null when there is none or it is damaged (then it is moved aside and logged).</summary>
    public static Data? Read(string path, DebugLog? log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var envelope = JsonSerializer.Deserialize(File.ReadAllBytes(path), SaveJson.Default.SaveEnvelope);
            if (envelope?.record == null || envelope.formatVersion != FormatVersion)
                throw new JsonException($"unknown save format {envelope?.formatVersion}");
            return Normalised(envelope.record);
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            KeepAside(path, log, e.Message);
            return null;
        }
    }

    private static void KeepAside(string path, DebugLog? log, string why)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (IOException)
        {
            // The damaged file stays where it is; the next save replaces it.
        }
        log?.Write($"the save file could not be read ({why}); it was kept as {FileName}.damaged and the game starts afresh");
    }

    // A file edited by hand may hold nulls where the game expects collections.
    private static Data Normalised(Data d)
    {
        d.lastMessaged ??= new();
        d.individualLevel ??= new();
        d.messageThreads ??= new();
        foreach (var key in d.messageThreads.Where(p => p.Value == null).Select(p => p.Key).ToList()) d.messageThreads[key] = [];
        d.unopenedEmails ??= [];
        d.emailResponses ??= new();
        d.lastEmailed ??= new();
        d.texted ??= [];
        d.called ??= [];
        d.unlockedThemes ??= [];
        d.unopened ??= [];
        d.userName ??= "";
        d.theme ??= "";
        d.route ??= "";
        d.ringtone ??= "";
        return d;
    }
}

internal sealed class SaveEnvelope
{
    public int formatVersion;
    public Data? record;
}

/// <summary>Local date and time to the tick, written as wall-clock text without an offset.</summary>
internal sealed class LocalDateTimeConverter : JsonConverter<DateTime>
{
    private const string Pattern = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var s = reader.GetString() ?? throw new JsonException("a date is missing");
        if (!DateTime.TryParseExact(s, Pattern, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d))
            throw new JsonException($"'{s}' is not a date");
        return DateTime.SpecifyKind(d, DateTimeKind.Local);
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString(Pattern, System.Globalization.CultureInfo.InvariantCulture));
}

[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, Converters = [typeof(LocalDateTimeConverter)])]
[JsonSerializable(typeof(SaveEnvelope))]
internal sealed partial class SaveJson : JsonSerializerContext;
