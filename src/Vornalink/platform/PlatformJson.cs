using System.Text.Json.Serialization;

namespace Vornalink.Platform;

/// <summary>
/// Source-generated JSON for the engine's own small files (preferences, pending notifications).
/// Read strictly: a name or a value that a damaged byte changed makes the file damaged, never a
/// notification with a missing title.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectRequiredConstructorParameters = true, RespectNullableAnnotations = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class PlatformJson : JsonSerializerContext;
