/*
 * Registers one job per language sheet, which reads every language's files and writes one row per
 * English key.
 */
using Ostrevel.Game;

namespace Ostrevel.Bake;

/// <summary>Joins the files of content/text/sheet/language into the language sheets. English fills what is not translated.</summary>
public sealed class TextStep : IBakeStep
{
    public void Run(BakeContext bake)
    {
        foreach (var sheet in LangSheet.Names)
        {
            bake.Job(sheet, [.. bake.Sources($"text/{sheet}", "*.txt"), .. bake.Code("Tables")], write =>
                write.Json("Table/" + sheet, new { dataArray = Rows(bake, sheet) }));
        }
    }

    private static List<Dictionary<string, string>> Rows(BakeContext bake, string sheet)
    {
        var languages = LangSheet.Columns.Values.ToDictionary(column => column, column => KeyValueFile.Read(bake.Sources($"text/{sheet}/{column}", "*.txt")));
        // English decides which keys exist and their order, so a key found only in a translation
        // is dropped. The fallback covers missing keys only; an empty translation stays empty.
        return [.. languages[LangSheet.English].Select(english =>
            languages.Select(language => (language.Key, language.Value.GetValueOrDefault(english.Key, english.Value))).Prepend(("key", english.Key)).ToDictionary())];
    }
}
