using System.Text.Json;
using Ostrevel.Monkey;

namespace Ostrevel.Tools;

/// <summary>
/// One line that the crash process writes before a commit: the fingerprint of the save that it makes, what the frame
/// did ("paid", "cleared", "built", "downloaded"), the game's clock and what the player owns.
/// </summary>
public sealed record CrashFrame(long Frame, string Digest, IReadOnlyList<string> Deeds, long ClockTicks, Accounts? Accounts)
{
    public const string FaultPrefix = "fault:";

    private const string NoDeeds = "-";

    public override string ToString() =>
        $"{Frame} {Digest} {string.Join(',', Deeds.DefaultIfEmpty(NoDeeds))} {ClockTicks} {JsonSerializer.Serialize(Accounts)}";

    public static CrashFrame? Parse(string line)
    {
        if (line.Split(' ', 5) is not [var frame, var digest, var deeds, var ticks, var accounts] || !long.TryParse(frame, out var number))
            return null;
        return new(number, digest, deeds == NoDeeds ? [] : deeds.Split(','), long.Parse(ticks), JsonSerializer.Deserialize<Accounts>(accounts));
    }
}
