/*
 * Plays one seeded session and reports it as a RunRecord. The static Play builds the run and picks
 * its save; the private one installs that save, then draws weighted acts, performs each and checks
 * progress, restarting whenever the application has quit. Any exception on the way ends the run
 * and becomes the record's failure text. Notes kept along the way supply that text's recent
 * history.
 */
using Ostrevel.Game.Editor;

namespace Ostrevel.Monkey;

/// <summary>How a run went, and how deep it got.</summary>
public sealed record RunRecord(int Seed, string Start, double Seconds, int Launches, int LevelsCleared, int ObjectsBuilt, IReadOnlySet<PopupType> PopupsMet, string? Failure);

/// <summary>Works the application at random on one machine, and checks after every act that it is still sound.</summary>
public sealed partial class MonkeyRun : IDisposable
{
    /// <summary>
    /// Counts noted lines, not acts: an act that notes its aim as well takes two of the twelve.
    /// </summary>
    private const int ActsRecalled = 12;

    private readonly Machine machine;
    private readonly SensiblePlayer sensible;
    private readonly Random random;
    private readonly HashSet<PopupType> popupsMet = [];
    private readonly Queue<string> lastActs = [];
    private readonly Ledger ledger = new();
    private readonly Action<string>? trace;
    /// <summary>
    /// Both stay null until the save is installed, and Gain then reports 0.
    /// </summary>
    private Progress? first;
    private Progress? latest;

    private MonkeyRun(int seed, bool editor, Action<string>? trace)
    {
        // The order of draws matters: machine seed, gift, language, player's seed. One more draw
        // here shifts everything after it.
        random = new Random(seed);
        machine = new Machine(random.Next(), random.OneIn(3) ? WithGift : null) { RunsEditor = editor };
        machine.Device.Language = random.Pick(Enum.GetValues<SystemLanguage>());
        sensible = new SensiblePlayer(machine, random.Next());
        this.trace = trace;
    }

    private static Dictionary<string, string> WithGift => new()
    {
        [SettingNames.Notices] = Json.Write(new PackageDataUserCSRewardData[] { new() { nid = 1, item_idx = (int)ServerItemIndex.Coin, item_count = 50, message = "A gift" } }),
    };

    private Launch App => machine.App;

    /// <param name="seed">Decides the starting save and all that happens.</param>
    /// <param name="trace">Hears of each act.</param>
    public static RunRecord Play(int seed, TimeSpan length, bool editor = false, Action<string>? trace = null)
    {
        using var run = new MonkeyRun(seed, editor, trace);
        // The cast to uint keeps the index in range for negative seeds. With nine saves, seed 10
        // gives index 1 and seed -1 gives 4294967295 % 9 = 3. The editor takes the first save
        // whatever the seed.
        var save = StartingSave.All[editor ? 0 : (int)((uint)seed % StartingSave.All.Count)];
        string? failure = null;
        try
        {
            run.Play(save, length);
        }
        catch (Exception exception)
        {
            // A BrokenException speaks for itself, so its message is enough; others are written
            // out whole, the inner one if there is one. The recent notes and the edited level
            // follow, a line each.
            failure = string.Join("\n  ", [exception is BrokenException ? exception.Message : $"{exception.InnerException ?? exception}", .. run.lastActs, .. run.EditedLevel()]);
        }

        return new RunRecord(seed, editor ? "the editor" : save.Name, run.machine.Seconds, run.machine.Launches,
            run.Gain(progress => progress.LevelsCleared), run.Gain(progress => progress.ObjectsBuilt), run.popupsMet, failure);
    }

    public void Dispose() => machine.Dispose();

    private void Play(StartingSave save, TimeSpan length)
    {
        // Installing starts the machine, and only then is there a player to book. The baseline is
        // read last, so that gains leave out what the save already held.
        save.Install(machine, random);
        KeepAccounts();
        first = latest = new Progress();
        var acts = Acts();
        // Time is the machine's own count, looked at between acts, so the last act may run past
        // the length.
        while (machine.Seconds < length.TotalSeconds)
        {
            var act = random.PickByWeight(acts, act => machine.RunsEditor ? act.InEditor : act.InGame);
            // Noted before it is done, so that an act that throws is among the last lines of the
            // failure.
            Note(act.Do.Method.Name);
            act.Do();
            CheckProgress(restarted: false);
            if (App.World.HasQuit)
                Restart();
        }
    }

    /// <summary>Books the launch that has just begun, and each frame that it commits.</summary>
    private void KeepAccounts()
    {
        ledger.Restarted(App.Player);
        // The hook is set on the current launch, which is why Restart calls this again after
        // starting the machine.
        App.Committed = BookCommit;
    }

    /// <summary>
    /// Besides being the hook for commits, this is called directly when the game is paused, resumed
    /// or quit.
    /// </summary>
    private void BookCommit() => ledger.Committed(App.Player);

    /// <summary>Notes one of many steps only if it leads to another screen.</summary>
    private void Watch(Action step)
    {
        var before = (App.Scene, App.TopPopup);
        step();
        // Only the state before and after is compared: a step that opens a popup and closes it
        // again goes unnoted.
        if (before != (App.Scene, App.TopPopup))
            Note("  reached");
    }

    private void Note(string what)
    {
        // Popups are gathered only here, so one that comes and goes between two notes is not
        // counted.
        popupsMet.Add(App.TopPopup);
        var line = $"{machine.Seconds,8:0.00} s  {App.Scene}, {App.TopPopup}: {what}";
        trace?.Invoke(line);
        lastActs.Enqueue(line);
        if (lastActs.Count > ActsRecalled)
            lastActs.Dequeue();
    }

    private string[] EditedLevel() => MapToolManager.Existing is { } editor ? LevelFile.Of(editor.Level).Write().Split('\n') : [];

    private int Gain(Func<Progress, int> count) => first is null || latest is null ? 0 : count(latest) - count(first);
}
