using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostrevel.Engine;

/// <summary>Built metadata for the content's own JSON index, which every start reads before its first frame.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(SoundIndex))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
