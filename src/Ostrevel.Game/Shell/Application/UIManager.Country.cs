/*
 * Finds the player's country and applies what depends on it. CheckCountryCode uses the saved code
 * or starts LookUpCountry, and both ways end in CheckCountryCompleted, which sets the
 * advertisement flag and loads the cross-promotion unless the country is excepted.
 */
namespace Ostrevel.Game;

/// <summary>The answer of the geolocation service.</summary>
public sealed record LocationData(string? countryCode);

// The player's country, on which advertisements and cross-promotion depend.
public sealed partial class UIManager
{
    /// <summary>
    /// Whole entries are compared, with case: "US, KR" contains "KR" but not "kr". A null or empty
    /// list contains no country.
    /// </summary>
    public static bool ContainsCountryList(string countryCode, string? countryList) =>
        !string.IsNullOrEmpty(countryList) && countryList.Split(',', StringSplitOptions.TrimEntries).Contains(countryCode);

    /// <summary>The country is looked up until one answer has come, and then kept for good.</summary>
    public void CheckCountryCode()
    {
        if (SaveKeys.CountryCode.Get() is not "" and var countryCode)
            CheckCountryCompleted(countryCode);
        else
            StartRoutine(LookUpCountry());
    }

    public void CheckCountryCompleted(string countryCode)
    {
        var options = ServerDataTable.Instance;
        AdNetworkManager.Instance.LowTierInterstitialCountryAD = ContainsCountryList(countryCode, options.LowTierCountryList);
        if (!ContainsCountryList(countryCode, options.KZCrossPromotionExceptionCountryList))
            KZCrossPromotion.Instance.LoadData();
    }

    private Routine LookUpCountry()
    {
        if (ServiceAddress.Geolocation is not { Length: > 0 } address)
            yield break;

        var request = WebRequest.Get($"{address}?fields=49155&key={Uri.EscapeDataString(GameConfigValue.Setting(SettingNames.GeolocationKey))}", AnswerKinds.Plain);
        yield return request;
        // Nothing is saved on failure, so the next CheckCountryCode asks again.
        if (!request.Succeeded || Json.TryRead<LocationData>(request.Text)?.countryCode is not { Length: > 0 } countryCode)
            yield break;

        // Saved before the next step, because the cross-promotion request reads the country from
        // the save.
        SaveKeys.CountryCode.Set(countryCode);
        CheckCountryCompleted(countryCode);
    }
}
