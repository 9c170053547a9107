namespace Ostrevel.Game.Editor;

/// <summary>The web page that lists the levels with a given item.</summary>
public static class BlockSearch
{
    private const string Page = "/Publish/Quorvale/MapToolSearcher/blockTypeSearch.php";

    public static string Address(string searchType, string itemName) =>
        $"{GameConfigValue.Setting(SettingNames.EditorWeb).TrimEnd('/')}{Page}?searchType={searchType}&blockType={Uri.EscapeDataString(itemName.Split('.')[0])}&isMobile=1";

    /// <summary>Only an editor hosted in a browser can open the page; here its address goes to the console.</summary>
    public static void Open(string searchType, string itemName) => Log.Info($"Block search: {Address(searchType, itemName)}");
}
