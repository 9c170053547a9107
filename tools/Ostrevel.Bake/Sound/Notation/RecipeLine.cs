/*
 * ReadBlocks turns the text of a file into headings with their indented lines, and the constructor
 * splits a line into keyword, name, options and notes. Notes stay raw text for sections and steps
 * to read. Options stay text too, and are converted when asked for, so a malformed number is
 * reported only when something reads it. Errors carry the file name and line number.
 */
using System.Globalization;

namespace Ostrevel.Bake.Sound;

/// <summary>One line of a recipe, <c>keyword name key=value: notes</c>, and the lines indented under it.</summary>
public sealed class RecipeLine
{
    private readonly Dictionary<string, string> options = [];
    private readonly string place;

    private RecipeLine(string text, string place)
    {
        // Set first, because Error uses it and the lines below may fail.
        this.place = place;
        var halves = text.Split(':', 2);
        var words = Words(halves[0]);
        // ReadBlocks skips blank lines, so words are missing only when nothing stands before the
        // colon.
        Keyword = words.FirstOrDefault() ?? throw Error("a line cannot begin with a colon");
        Notes = halves.Length > 1 ? halves[1] : "";

        foreach (var word in words.Skip(1))
        {
            // Only the first equals sign divides, and a repeated key keeps its last value.
            if (word.Split('=', 2) is [var key, var value])
                options[key] = value;
            else
                Name = Name == "" ? word : throw Error($"'{word}' should be key=value");
        }
    }

    public string Keyword { get; }

    public string Name { get; } = "";

    /// <summary>What follows the colon.</summary>
    public string Notes { get; }

    public List<RecipeLine> Body { get; } = [];

    /// <summary>The unindented lines of a file, each with its body.</summary>
    public static List<RecipeLine> ReadBlocks(string fileName, string text)
    {
        List<RecipeLine> blocks = [];
        foreach (var (index, written) in text.Split('\n').Index())
        {
            var content = written.Split("//")[0];
            if (string.IsNullOrWhiteSpace(content))
                continue;

            var line = new RecipeLine(content, $"{fileName}({index + 1})");
            // Depth of indentation does not matter: an indented line joins the latest heading, so
            // bodies are never nested.
            if (!char.IsWhiteSpace(content[0]))
                blocks.Add(line);
            else if (blocks.Count > 0)
                blocks[^1].Body.Add(line);
            else
                throw line.Error("an indented line needs a heading above it");
        }

        return blocks;
    }

    /// <summary>
    /// Splitting on the carriage return as well lets files with Windows line ends read the same.
    /// </summary>
    public static string[] Words(string text) => text.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);

    public string? Text(string key) => options.GetValueOrDefault(key);

    /// <summary>
    /// The fallback covers only a missing option; one that is present but unreadable throws.
    /// </summary>
    public double Number(string key, double fallback = 0) => Text(key) is { } text ? ToNumber(text) : fallback;

    public double[] Numbers(string key, params double[] fallback) =>
        Text(key) is { } text ? [.. text.Split(',').Select(ToNumber)] : fallback;

    /// <summary>Refuses any other option, since a misspelt one would silently change nothing.</summary>
    public void Allow(params string[] keys)
    {
        if (options.Keys.Except(keys).FirstOrDefault() is { } unknown)
            throw Error($"unknown option '{unknown}'; this line takes {string.Join(", ", keys)}");
    }

    /// <summary>
    /// The exception is returned, not thrown, so that callers can write throw inside an expression
    /// and the compiler sees that the path ends.
    /// </summary>
    public InvalidDataException Error(string message) => new($"{place}: {message}");

    private double ToNumber(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Error($"'{text}' is not a number");
}
