using System.Text.Json.Serialization;
using Ostrevel.Game.Halvorin.Analytics.Data;

namespace Ostrevel.Game;

/// <summary>
/// Built metadata for the JSON that a start reads and writes before the title's first frame, so that none of it waits
/// for the reflection serializer to learn a type. Its settings are those of <see cref="Json.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(PacketDataOption[]))]
[JsonSerializable(typeof(PacketDataSpecEpisode[]))]
[JsonSerializable(typeof(PacketDataSpecDialog[]))]
[JsonSerializable(typeof(PacketGameLevelData[]))]
[JsonSerializable(typeof(PacketGameMapData[]))]
[JsonSerializable(typeof(PlayerDataManager.SpecialOfferSaveData[]))]
[JsonSerializable(typeof(DynamicBalanceSheet))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(ConfigJson))]
[JsonSerializable(typeof(ReqPacketLoadGameTable))]
[JsonSerializable(typeof(ResPacketBase))]
[JsonSerializable(typeof(ResPacketCheckTableVersion))]
[JsonSerializable(typeof(InitializeReq))]
[JsonSerializable(typeof(ProgressReq))]
public sealed partial class StartJsonContext : JsonSerializerContext;
