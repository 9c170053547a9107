using System.Globalization;

namespace Ostrevel.Game;

/// <summary>The small readers that the fields of the level text share. None of them throws.</summary>
internal static class LevelText
{
    /// <summary>A weight becomes that many entries of a list, so a typing error must not ask for gigabytes.</summary>
    private const int MaxWeight = 100_000;

    /// <summary>The items of a field; none when it is absent.</summary>
    public static string[] Items(string? field, char separator = ',') => field is null or "" or "NULL" ? [] : field.Split(separator);

    /// <summary>A lenient number: 0 when the text is none.</summary>
    public static int Number(ReadOnlySpan<char> text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Whether the text is a number in full, which <see cref="Number"/> would not have to guess.</summary>
    public static bool IsNumber(ReadOnlySpan<char> text) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    public static int Weight(ReadOnlySpan<char> text) => Math.Min(Number(text), MaxWeight);

    /// <summary>Fills a table of weights in order, ignoring values beyond its end; answers whether every value was a weight of the table.</summary>
    public static bool ReadWeights(string[] values, int[] weights)
    {
        for (var i = 0; i < Math.Min(values.Length, weights.Length); i++)
            weights[i] = Weight(values[i]);
        return values.Length <= weights.Length && Array.TrueForAll(values, value => IsNumber(value) && Number(value) is >= 0 and <= MaxWeight);
    }

    /// <summary>The digit at an index, or null when the text has none there.</summary>
    public static int? Digit(string text, int index) => index < text.Length && char.IsAsciiDigit(text[index]) ? text[index] - '0' : null;

    public static int? TwoDigits(string text, int index) => Digit(text, index) * 10 + Digit(text, index + 1);

    /// <summary>The cell that two digits name, or null when they name none on the board.</summary>
    public static BoardPosition? Cell(string text, int index) =>
        (Digit(text, index), Digit(text, index + 1)) is (int x, int y) && MapData.IsOnBoard(x, y) ? new(x, y) : null;

    /// <summary>What follows a name and its colon, or null when the item has another name.</summary>
    public static string? ValueOf(string item, string name) => item.Begins(name) ? item[Math.Min(item.Length, name.Length + 1)..] : null;

    public static bool Begins(this string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
}
