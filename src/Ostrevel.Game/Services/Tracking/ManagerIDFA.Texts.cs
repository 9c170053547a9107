/*
 * Loads the prompt's texts into a dictionary by IndexName and picks the column for langType.
 * ImportLocalizedJson has to run first: until then each key is returned as its own text.
 */
namespace Ostrevel.Game.Halvorin.IDFA;

/// <summary>One text of the tracking prompt, in its six languages.</summary>
public sealed class Localized
{
    public string IndexName = "", US = "", KR = "", CN_T = "", CN_S = "", JP = "", DE = "";
}

/// <summary>The root of the text resource "IDFA_Localized".</summary>
public sealed class LocalizedList
{
    public List<Localized> localizedTemp = [];
}

public sealed partial class ManagerIDFA
{
    private readonly Dictionary<string, Localized> localizedDic = [];

    public List<Localized> localizedList = [];
    public SystemLanguage langType;

    public void ImportLocalizedJson()
    {
        localizedList = Json.TryRead<LocalizedList>(Resources.Text("IDFA_Localized"))?.localizedTemp ?? [];
        // The first row with a name wins, and importing again does not replace rows already there.
        localizedList.ForEach(row => localizedDic.TryAdd(row.IndexName, row));
    }

    /// <summary>
    /// A language without a column of its own gets the US text.
    /// </summary>
    public string GetIdfaLocalText(string key) => !localizedDic.TryGetValue(key, out var row) ? key : langType switch
    {
        SystemLanguage.Korean => row.KR,
        SystemLanguage.ChineseTraditional => row.CN_T,
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => row.CN_S,
        SystemLanguage.Japanese => row.JP,
        SystemLanguage.German => row.DE,
        _ => row.US,
    };
}
