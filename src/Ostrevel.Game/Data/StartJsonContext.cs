using System.Text.Json.Serialization;
using Ostrevel.Game.Halvorin.Analytics.Data;

namespace Ostrevel.Game;

/// <summary>
/// Built metadata for the JSON that a start reads and writes before the title's first frame, so that none of it waits
/// for the reflection serializer to learn a type. Its settings are those of <see cref="Json.Options"/>. The types that
/// the main thread uses come first, in the order of their first use, and then the tables that workers parse.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(InitializeReq))]
[JsonSerializable(typeof(PlayerDataManager.SpecialOfferSaveData[]))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(DynamicBalanceSheet))]
[JsonSerializable(typeof(ReqPacketLoadGameTable))]
[JsonSerializable(typeof(ResPacketBase))]
[JsonSerializable(typeof(ResPacketCheckTableVersion))]
[JsonSerializable(typeof(ProgressReq))]
[JsonSerializable(typeof(PacketDataOption[]))]
[JsonSerializable(typeof(PacketDataSpecEpisode[]))]
[JsonSerializable(typeof(PacketDataSpecDialog[]))]
[JsonSerializable(typeof(PacketGameLevelData[]))]
[JsonSerializable(typeof(PacketGameMapData[]))]
public sealed partial class StartJsonContext : JsonSerializerContext
{
    /// <summary>The types listed above.</summary>
    public static IEnumerable<Type> Types => typeof(StartJsonContext).GetCustomAttributesData()
        .Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
        .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!);
}
