/*
 * Defines the bodies that CAppEvent posts, one record for each kind of event. The base record
 * holds what they share, and the derived ones fix the event name and the type of its parameters.
 */
using System.Text.Json.Serialization;

namespace Ostrevel.Game.Halvorin.Analytics.Data;

/// <summary>One post to the app-event server; the member names are its JSON keys.</summary>
public abstract record BaseRequest<TParams>([property: JsonPropertyOrder(1)] string event_name, [property: JsonPropertyOrder(2)] TParams event_params)
{
    /// <summary>
    /// Left empty here and filled by CAppEvent.Send. Without an explicit order it is written before
    /// event_name and event_params, which have orders 1 and 2.
    /// </summary>
    public string token { get; init; } = "";

    public string device_id { get; init; } = PlayerDataManager.GetDeviceID();

    public string custom_user_id { get; init; } = "";
}

/// <summary>
/// Has no parameters, so event_params is an empty string.
/// </summary>
public sealed record InitializeReq() : BaseRequest<string>("user_engagement", "");

public sealed record ActionReq(string event_name, string event_params) : BaseRequest<string>(event_name, event_params);

/// <summary>
/// The parameter matches the inherited event_params in name and type, so the record adds no second
/// property.
/// </summary>
public sealed record ProgressReq(ProgressData event_params) : BaseRequest<ProgressData>("progress", event_params);

public sealed record AdImpressionReq(AdImpressionData event_params) : BaseRequest<AdImpressionData>("ad_impression", event_params);

public sealed record InappPurchaseReq(InappPurchaseData event_params) : BaseRequest<InappPurchaseData>("inapp_purchase", event_params);

public sealed record ProgressData(int step);

public sealed record AdImpressionData(string type);

public sealed record InappPurchaseData(string order_id, string product_id, string currency_code, string currency_price);
