using System.Text.RegularExpressions;

namespace Ostrevel.Desktop;

/// <summary>Splits a text at its colour tags, which may nest.</summary>
internal static partial class ColorTags
{
    /// <summary>The stretches of text between the tags; the colour is absent outside any tag.</summary>
    public static IEnumerable<(string Text, Color? Color)> Split(string text)
    {
        var open = new Stack<Color?>([null]);
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            yield return (text[start..tag.Index], open.Peek());
            start = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true } value)
                open.Push(Color.TryParse(value.Value, out var color) ? color : open.Peek());
            else if (open.Count > 1)
                open.Pop();
        }

        yield return (text[start..], open.Peek());
    }

    [GeneratedRegex("""<color="?(?<color>[#\w]+)"?>|</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
