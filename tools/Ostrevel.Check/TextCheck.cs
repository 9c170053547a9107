using System.Text.RegularExpressions;

namespace Ostrevel.Check;

/// <summary>Holds a translation against the English that it was made from.</summary>
public static partial class TextCheck
{
    /// <param name="folder">The name under which faults are reported.</param>
    /// <param name="english">The English texts by key.</param>
    /// <param name="translation">One language's texts by key.</param>
    public static IEnumerable<Fault> Of(string folder, IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> translation)
    {
        if (translation.Count == 0)
            return [new(folder, "the language is missing")];

        return from key in english.Keys.Union(translation.Keys)
               let problem = ProblemOf(english.GetValueOrDefault(key), translation.GetValueOrDefault(key))
               where problem is not null
               select new Fault($"{folder}, {key}", problem);
    }

    private static string? ProblemOf(string? english, string? translation) => (english, translation) switch
    {
        (null, _) => "there is no such key in English",
        (_, null) => "the text is missing",
        (_, "") => "the text is empty",
        _ when Placeholders(english).Except(Placeholders(translation)).FirstOrDefault() is { } lost => $"the text loses {lost}",
        _ when Placeholders(translation).Except(Placeholders(english)).FirstOrDefault() is { } added => $"the text adds {added}, which nothing fills",
        _ => null,
    };

    private static IEnumerable<string> Placeholders(string text) => Placeholder().Matches(text).Select(match => match.Value);

    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Placeholder();
}
