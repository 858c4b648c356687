using System.Text.Json;
using System.Text.Json.Serialization;
using Vornalink.Platform;

namespace Vornalink.Save;

/// <summary>
/// The save file "vornalink3.dat" in the data folder: one <see cref="Data"/> record as JSON with
/// a format version. Writes are atomic (a temporary file of their own, then a rename). A file that
/// cannot be read as a whole record is never fatal: it is kept aside in a copy of its own and
/// reads as no file. A record that reads but disagrees with itself is mended (<see cref="RecordMending"/>),
/// the file as it was kept in a copy, and the mended record written back.
/// </summary>
public static class SaveFile
{
    public const string FileName = "vornalink3.dat";
    public const int FormatVersion = 1;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static byte[] Serialise(Data record) =>
        JsonSerializer.SerializeToUtf8Bytes(new SaveEnvelope { formatVersion = FormatVersion, record = record }, SaveJson.Default.SaveEnvelope);

    public static void Write(string path, Data record) => AtomicFile.WriteAllBytes(path, Serialise(record));

    /// <summary>
    /// The record in <paramref name="bytes"/>, mended where it disagrees with itself (what was
    /// mended goes into <paramref name="mends"/>). Throws <see cref="JsonException"/> when the bytes
    /// are not one whole record of this format: not JSON, a field missing, unknown, given twice or
    /// of the wrong type.
    /// </summary>
    public static Data Parse(byte[] bytes, List<string> mends)
    {
        SaveEnvelope? envelope;
        try
        {
            envelope = JsonSerializer.Deserialize(bytes, SaveJson.Default.SaveEnvelope);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            throw new JsonException(e.Message, e);
        }
        if (envelope?.record == null || envelope.formatVersion != FormatVersion)
            throw new JsonException($"unknown save format {envelope?.formatVersion}");
        mends.AddRange(RecordMending.Mend(envelope.record));
        return envelope.record;
    }

    /// <summary>The record on file; null when there is none or it is damaged (then it is kept aside and logged).</summary>
    public static Data? Read(string path, DebugLog? log)
    {
        if (!File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepAside(path, log, e.Message);
            return null;
        }
        try
        {
            var mends = new List<string>();
            var record = Parse(bytes, mends);
            if (mends.Count > 0) WriteMended(path, bytes, record, mends, log);
            return record;
        }
        catch (JsonException e)
        {
            KeepAside(path, log, e.Message);
            return null;
        }
    }

    private static void KeepAside(string path, DebugLog? log, string why)
    {
        var copy = DamagedCopy.MoveAside(path);
        log?.Write(copy == null
            ? $"the save file could not be read ({why}) nor moved aside; the game starts afresh and its next save replaces it"
            : $"the save file could not be read ({why}); it was kept as {Path.GetFileName(copy)} and the game starts afresh");
    }

    // The file as it was goes into a copy first; only then is it replaced, so nothing is lost.
    private static void WriteMended(string path, byte[] bytes, Data record, List<string> mends, DebugLog? log)
    {
        var what = string.Join("; ", mends);
        var copy = DamagedCopy.Write(path, bytes);
        if (copy == null)
        {
            log?.Write($"the save file disagreed with itself and was mended for this visit ({what}); no copy could be kept, so the file stays as it was");
            return;
        }
        try
        {
            // A second window may have saved since this one read the file; its record is the newer one.
            if (File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) Write(path, record);
            log?.Write($"the save file disagreed with itself and was mended ({what}); the file as it was is kept as {Path.GetFileName(copy)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"the save file disagreed with itself and was mended for this visit ({what}); the file as it was is kept as {Path.GetFileName(copy)}, but the mended one could not be written ({e.Message})");
        }
    }
}

internal sealed class SaveEnvelope
{
    [JsonRequired] public int formatVersion;
    [JsonRequired] public Data? record;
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

// Read strictly: a field that a damaged byte renamed, dropped or doubled makes the whole file damaged.
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false, Converters = [typeof(LocalDateTimeConverter)],
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(SaveEnvelope))]
internal sealed partial class SaveJson : JsonSerializerContext;
