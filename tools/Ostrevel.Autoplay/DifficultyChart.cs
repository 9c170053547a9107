/*
 * Builds an SVG chart as text from measured win rates. ToSvg fills one template, in which X and Y
 * turn levels and rates into pixels for the grid, the target line and the dots. Later elements
 * cover earlier ones, so the dots come last.
 */
namespace Ostrevel.Autoplay;

/// <summary>Measured win rates as dots, over the line of the <see cref="DifficultyCurve"/>.</summary>
public sealed class DifficultyChart(IReadOnlyList<(int Level, double WinRate)> rates)
{
    /// <summary>
    /// The plot spans x from 56 to 976 and y from 48 to 352; Top is the smaller number because y
    /// grows downwards in SVG.
    /// </summary>
    private const int Width = 1000, Height = 400, Left = 56, Right = Width - 24, Top = 48, Bottom = Height - 48;
    private const int PercentStep = 25, LevelStep = 15;
    private const string Ink = "#4a3a66", Grid = "#e8e2f0", Target = "#c4b5dd", Ordinary = "#2a7fd4", Hard = "#d8324f";

    /// <summary>
    /// Max throws on an empty list, so at least one rate is needed. This level also sets the right
    /// end of the axis and of the target line.
    /// </summary>
    private readonly int lastLevel = rates.Max(rate => rate.Level);

    public string ToSvg() => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Width} {Height}" font-family="sans-serif" font-size="13" fill="{Ink}">
        <rect width="{Width}" height="{Height}" fill="white"/>
        <text x="{Left}" y="26" font-size="16" font-weight="bold">Games won by the autoplayer, without boosters</text>
        <text x="{Right - 260}" y="26" fill="{Ordinary}">● measured</text>
        <text x="{Right - 165}" y="26" fill="{Hard}">● hard level</text>
        <text x="{Right - 65}" y="26">— target</text>
        <text x="{(Left + Right) / 2}" y="{Height - 8}" text-anchor="middle">level</text>
        {string.Join('\n', Enumerable.Range(0, 100 / PercentStep + 1).Select(step => GridLine(step * PercentStep)))}
        {string.Join('\n', Enumerable.Range(1, lastLevel / LevelStep).Select(step => LevelMark(step * LevelStep)))}
        <polyline fill="none" stroke="{Target}" stroke-width="1.5" points="{string.Join(' ', Enumerable.Range(1, lastLevel).Select(TargetPoint))}"/>
        {string.Join('\n', rates.Select(Dot))}
        </svg>

        """;

    /// <summary>
    /// A rate of 0 lands on 352, 0.5 on 200 and 1 on 48.
    /// </summary>
    private static int Y(double rate) => (int)Math.Round(double.Lerp(Bottom, Top, rate));

    private static string GridLine(int percent) =>
        $"""<path d="M{Left} {Y(percent / 100.0)}H{Right}" stroke="{Grid}"/><text x="{Left - 8}" y="{Y(percent / 100.0) + 4}" text-anchor="end">{percent}%</text>""";

    /// <summary>
    /// Multiplies before the integer division, which would otherwise give 0 for every level but the
    /// last. With 128 as the last level, level 15 gives 56 + 13800 / 128 = 163.
    /// </summary>
    private int X(int level) => Left + (Right - Left) * level / lastLevel;

    private string LevelMark(int level) => $"""<text x="{X(level)}" y="{Bottom + 20}" text-anchor="middle">{level}</text>""";

    /// <summary>
    /// Both coordinates are whole numbers, so no decimal comma of a culture can break up the pair.
    /// </summary>
    private string TargetPoint(int level) => $"{X(level)},{Y(DifficultyCurve.TargetWinRate(level))}";

    private string Dot((int Level, double WinRate) rate) =>
        $"""<circle cx="{X(rate.Level)}" cy="{Y(rate.WinRate)}" r="3.5" fill="{(DifficultyCurve.IsHard(rate.Level) ? Hard : Ordinary)}"/>""";
}
