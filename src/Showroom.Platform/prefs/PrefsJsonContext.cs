using System.Text.Json.Serialization;

namespace Showroom.Platform;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class PrefsJsonContext : JsonSerializerContext;
