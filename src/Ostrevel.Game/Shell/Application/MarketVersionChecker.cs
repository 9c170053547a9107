/*
 * Compares the installed version with the one on the store page. Initialize starts ReadStorePage,
 * which cuts the version out of the page with the pattern and hands it to versionReady; that
 * stores it and has UpdateVersionState set the state and, for an old version, open the banner. If
 * the pattern finds nothing, the state is left as it was.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ostrevel.Game;

/// <summary>Reads the newest version from the game's store page, and opens the update banner if it is newer than this one.</summary>
public sealed partial class MarketVersionChecker : Component
{
    private string? storeVersion;

    public enum VersionState
    {
        None,
        OldVersion,
        EqualMarketVersion,
    }

    public VersionState CurrentVersionState { get; private set; }

    private static string currentVersion => GlobalSetting.ConfigData.AppVersion;

    [GeneratedRegex("Current Version</div><span[^>]*?><div[^>]*?><span[^>]*?>(.*?)</span></div>")]
    private static partial Regex AndroidRegex { get; }

    public void Initialize()
    {
        if (SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool && UIManager.StoreURL != "")
            StartRoutine(ReadStorePage());
    }

    public string? GetStoreVersion() => storeVersion;

    public void versionReady(string version)
    {
        storeVersion = version;
        UpdateVersionState();
    }

    public void UpdateVersionState()
    {
        // The parts compare as numbers: store 1.10.0 against installed 1.9.3 gives OldVersion,
        // though as text 1.10.0 would sort first. None covers both a version that does not parse
        // and an installed one newer than the store's.
        CurrentVersionState = (Parse(storeVersion), Parse(currentVersion)) is ({ } store, { } installed) && store.CompareTo(installed) is >= 0 and var order
            ? order > 0 ? VersionState.OldVersion : VersionState.EqualMarketVersion
            : VersionState.None;
        if (CurrentVersionState == VersionState.OldVersion)
            BannerManager.Instance.Open(BannerType.BannerUpdate);
    }

    private static (int Major, int Minor, int Patch)? Parse(string? version) =>
        version?.Split('.') is [var major, var minor, var patch, ..] ? (NumberOrZero(major), NumberOrZero(minor), NumberOrZero(patch)) : null;

    private static int NumberOrZero(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private Routine ReadStorePage()
    {
        var page = WebRequest.Get(UIManager.StoreURL, AnswerKinds.Plain);
        yield return page;
        if (AndroidRegex.Match(page.Text) is { Success: true } match)
            versionReady(match.Groups[1].Value.Replace(" ", ""));
    }
}
