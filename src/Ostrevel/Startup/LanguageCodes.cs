/*
 * Lower-cases a language code, splits it at its separators and matches the leading parts; whatever
 * matches no arm, an empty code included, gives Unknown.
 */
namespace Ostrevel.Desktop;

/// <summary>Reads language codes as systems write them: "ko", "pt-BR", "zh_TW.UTF-8", "zh-Hant".</summary>
public static class LanguageCodes
{
    /// <summary>
    /// The first matching arm wins, so the Traditional one must stand before the general "zh".
    /// "zh_TW.UTF-8" splits into zh, tw, utf, 8 and is Traditional; "zh-Hans-TW" is Simplified, as
    /// only its second part is compared.
    /// </summary>
    public static SystemLanguage Parse(string code) => code.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["ar", ..] => SystemLanguage.Arabic,
        ["de", ..] => SystemLanguage.German,
        ["en", ..] => SystemLanguage.English,
        ["es", ..] => SystemLanguage.Spanish,
        ["fi", ..] => SystemLanguage.Finnish,
        ["fr", ..] => SystemLanguage.French,
        ["id", ..] => SystemLanguage.Indonesian,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["nl", ..] => SystemLanguage.Dutch,
        ["pl", ..] => SystemLanguage.Polish,
        ["pt", ..] => SystemLanguage.Portuguese,
        ["ru", ..] => SystemLanguage.Russian,
        ["th", ..] => SystemLanguage.Thai,
        ["tr", ..] => SystemLanguage.Turkish,
        ["uk", ..] => SystemLanguage.Ukrainian,
        ["vi", ..] => SystemLanguage.Vietnamese,
        _ => SystemLanguage.Unknown,
    };
}
