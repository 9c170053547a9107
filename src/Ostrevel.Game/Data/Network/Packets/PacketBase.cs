using System.Globalization;
using System.Text.Json.Serialization;

namespace Ostrevel.Game;

/// <summary>The root of all packets. Their member names are the names on the wire.</summary>
public abstract class PacketBase;

/// <summary>The fields of every request.</summary>
public class ReqPacketBase : PacketBase
{
    private const int BeforeOwnFields = -1;

    [JsonPropertyOrder(BeforeOwnFields)]
    public string platform = NetCommonData.GetStoreMarket(GlobalSetting.storeMarket);

    [JsonPropertyOrder(BeforeOwnFields)]
    public string device_id = PlayerDataManager.GetDeviceID();

    [JsonPropertyOrder(BeforeOwnFields)]
    public string user_version = GlobalSetting.ConfigData.AppVersionNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>A secret: no packet may be written to a log.</summary>
    [JsonPropertyOrder(BeforeOwnFields)]
    public string access_token = FacebookManager.fbAccessToken ?? "";

    /// <summary>1 asks for a gzip-compressed answer.</summary>
    [JsonPropertyOrder(BeforeOwnFields)]
    public int zip;
}

/// <summary>The fields that every response may carry.</summary>
public class ResPacketBase : PacketBase
{
    public int crypt_fail;
    public int network_result;
    public int order;

    /// <summary>Set by the client to the text that the packet was read from.</summary>
    public string originalJson = "";
}

/// <summary>The base of the records inside responses.</summary>
public abstract class PacketDataBase
{
    public const string ResultSuccess = "success";
}
