using System.Text.Json;

namespace Ostrevel.Game;

/// <summary>The layout of the language sheets: "dataArray" holds a row for each key, with a column for each language.</summary>
public static class LangSheet
{
    public const string English = "en";

    /// <summary>The sheets under "Table/". Where both have a key, the later one's text counts.</summary>
    public static readonly IReadOnlyList<string> Names = ["LangCommon", "LangOstrevel"];

    public static readonly IReadOnlyDictionary<SystemLanguage, string> Columns = new OrderedDictionary<SystemLanguage, string>
    {
        [SystemLanguage.English] = English,
        [SystemLanguage.Korean] = "kr",
        [SystemLanguage.Japanese] = "jp",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.ChineseSimplified] = "cn",
        [SystemLanguage.ChineseTraditional] = "tw",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Vietnamese] = "vi",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Polish] = "pl",
    };

    /// <summary>
    /// One language out of every sheet, in their order. Each sheet is read into a block that is given back at once: an
    /// array of its own for each world that reads them would be a large object, which only a full collection frees.
    /// </summary>
    public static Dictionary<string, string> ReadColumns(ContentLibrary content, SystemLanguage language)
    {
        var textByKey = new Dictionary<string, string>();
        foreach (var name in Names)
        {
            if (content.Lend("Table/" + name) is not { } sheet)
                continue;
            using (sheet)
                ReadColumn(sheet.Span, language, textByKey);
        }

        return textByKey;
    }

    /// <summary>Copies one language out of a sheet, skipping the other nineteen without making their strings.</summary>
    public static void ReadColumn(ReadOnlySpan<byte> sheet, SystemLanguage language, Dictionary<string, string> textByKey)
    {
        var column = Columns.GetValueOrDefault(language, English);
        var reader = new Utf8JsonReader(sheet);
        var key = "";
        while (reader.Read())
        {
            if (reader.TokenType != JsonTokenType.PropertyName)
                continue;
            if (reader.ValueTextEquals("key"u8) && reader.Read())
                key = reader.GetString()!;
            else if (reader.ValueTextEquals(column) && reader.Read())
                textByKey[key] = reader.GetString()!;
        }
    }
}
