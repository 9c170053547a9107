using System.Diagnostics;

namespace Ostrevel.Tools;

/// <summary>
/// Kills the crash process again and again on one data folder: at a random moment, or a few frames after it has
/// paid, cleared a level, built or downloaded a table. After each kill the store must pass its own check, hold one
/// of the two saves that the process named last, and, at the next start, balance with the ledger.
/// </summary>
public sealed class CrashRun(int seed, string folder)
{
    private static readonly string[] Aims = ["", "paid", "cleared", "built", "downloaded"];
    private static readonly TimeSpan LongestAim = TimeSpan.FromSeconds(12);
    private const int MostFramesAfter = 4;
    private const int FrameMilliseconds = 15;

    /// <summary>What a process that the system killed leaves as its exit code.</summary>
    private const int KilledExitCode = 128 + 9;

    private readonly Random random = new(seed);
    private CrashFrame? survivor;

    /// <summary>How many kills landed right after each kind of moment; the empty name counts those at random.</summary>
    public Dictionary<string, int> Landed { get; } = [];

    /// <summary>Null when all went well, else what failed, with the kill that found it.</summary>
    public string? Kill(int number)
    {
        var aim = Aims[random.Next(Aims.Length)];
        var framesAfter = random.Next(MostFramesAfter + 1);
        var randomMoment = TimeSpan.FromSeconds(0.3 + 4 * random.NextDouble());
        var what = $"kill {number} ({(aim == "" ? $"at {randomMoment.TotalSeconds:0.0} s" : $"{framesAfter} frames after it {aim}")})";

        using var child = Process.Start(Start(random.Next()))!;
        var errors = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        child.BeginErrorReadLine();
        var named = new List<CrashFrame>();
        string? fault = null;
        var landedOn = "";
        var clock = Stopwatch.StartNew();
        var deadline = aim == "" ? randomMoment : LongestAim;
        using (var lines = new LineReader(child.StandardOutput))
        {
            while (clock.Elapsed < deadline && !child.HasExited && lines.Next(deadline - clock.Elapsed) is { } line)
            {
                if (line.StartsWith(CrashFrame.FaultPrefix, StringComparison.Ordinal))
                {
                    fault = line;
                    break;
                }

                if (CrashFrame.Parse(line) is not { } frame)
                    continue;
                named.Add(frame);
                if (aim != "" && frame.Deeds.Contains(aim))
                {
                    Thread.Sleep(framesAfter * FrameMilliseconds);
                    landedOn = aim;
                    break;
                }
            }

            if (!child.HasExited)
                child.Kill();
            child.WaitForExit();
            var rest = lines.Rest();
            named.AddRange(rest.Select(CrashFrame.Parse).OfType<CrashFrame>());
            fault ??= rest.FirstOrDefault(line => line.StartsWith(CrashFrame.FaultPrefix, StringComparison.Ordinal));
        }

        Landed[landedOn] = Landed.GetValueOrDefault(landedOn) + 1;
        if (fault is not null || child.ExitCode != KilledExitCode)
            return $"{what}: {fault ?? $"the process ended by itself with {child.ExitCode}: {errors}"}";
        return CheckSave(named) is { } damage ? $"{what}: {damage}" : null;
    }

    /// <summary>The store must be sound and hold the last save named, or the one before it if the kill came mid-commit.</summary>
    private string? CheckSave(List<CrashFrame> named)
    {
        var (values, integrity) = SaveDigest.Read(Path.Combine(folder, "game.db"));
        if (integrity != "ok")
            return $"the store's integrity check says \"{integrity}\"";

        var (last, earlier) = (named.Count > 0 ? named[^1] : survivor, named.Count > 1 ? named[^2] : survivor);
        var digest = SaveDigest.Of(values);
        if (digest == DigestOf(last))
            survivor = last;
        else if (digest == DigestOf(earlier))
            survivor = earlier;
        else
            return $"the save {digest} is neither of the last two that the process named, {DigestOf(last)} and {DigestOf(earlier)}";
        return null;
    }

    private static string DigestOf(CrashFrame? frame) => frame?.Digest ?? SaveDigest.Of(new Dictionary<string, string>());

    private ProcessStartInfo Start(int childSeed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(CrashRun).Assembly.Location);
        foreach (var argument in (string[])[CrashChildVerb.Name, "--data-dir", folder, "--seed", $"{childSeed}"])
            start.ArgumentList.Add(argument);
        if (survivor is not null)
        {
            start.ArgumentList.Add("--before");
            start.ArgumentList.Add($"{survivor}");
        }

        return start;
    }
}
