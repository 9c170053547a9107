using System.Text.RegularExpressions;

namespace Ostrevel.Game.KZBuildUp;

/// <summary>An instruction inside a line of dialog, written as {name:value:value}.</summary>
/// <param name="Index">Where it is due, in the text without commands.</param>
public sealed partial record SpecialCommand(string Name, IReadOnlyList<string> Values, int Index)
{
    public static string StripAllCommands(string text) => Pattern().Replace(text, "");

    public static List<SpecialCommand> BuildSpecialCommandList(string text) =>
        [.. Pattern().Matches(text).Select(match => GetSpecialCommand(match.Value[1..^1], StripAllCommands(text[..match.Index]).Length))];

    private static SpecialCommand GetSpecialCommand(string text, int index)
    {
        var parts = text.Split(':');
        return new SpecialCommand(parts[0], parts[1..], index);
    }

    [GeneratedRegex(@"\{.[^}]+\}")]
    private static partial Regex Pattern();
}
