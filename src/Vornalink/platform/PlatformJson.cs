using System.Text.Json.Serialization;

namespace Vornalink.Platform;

/// <summary>Source-generated JSON for the engine's own small files (preferences, pending notifications).</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class PlatformJson : JsonSerializerContext;
