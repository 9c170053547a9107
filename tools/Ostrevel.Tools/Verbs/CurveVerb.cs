/*
 * Picks the win counts out of a text report, turns each into a fraction and writes their chart as
 * SVG. Text that does not match the pattern is passed over, so the report may hold other lines;
 * with no match at all the verb returns 1 and writes no picture.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>Draws the win rates that "autoplay" printed.</summary>
public sealed partial class CurveVerb : IVerb
{
    private readonly Argument<FileInfo> report = new Argument<FileInfo>("REPORT") { Description = "What autoplay printed." }.AcceptExistingOnly();
    private readonly Argument<FileInfo> picture = new("PICTURE") { Description = "The SVG file to write." };

    public Command Create()
    {
        var command = new Command("curve", "Draw the measured difficulty curve beside the intended one.") { report, picture };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        // "level 12: 30 of 200 won" gives level 12 and 0.15; the wins are parsed as a double, or
        // the division would drop the fraction.
        var rates = LevelLine().Matches(File.ReadAllText(line.GetRequiredValue(report).FullName))
            .Select(match => (Level: int.Parse(match.Groups["level"].Value), WinRate: double.Parse(match.Groups["won"].Value) / int.Parse(match.Groups["games"].Value)))
            .ToList();
        if (rates.Count == 0)
        {
            Console.Error.WriteLine("The report names no level.");
            return 1;
        }

        File.WriteAllText(line.GetRequiredValue(picture).FullName, new DifficultyChart(rates).ToSvg());
        return 0;
    }

    [GeneratedRegex(@"^level +(?<level>\d+): +(?<won>\d+) of (?<games>\d+) won", RegexOptions.Multiline)]
    private static partial Regex LevelLine();
}
