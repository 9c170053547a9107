/*
 * Arrange checks the options of a clip, then Follow walks its lines, descending into patterns
 * through Use and turning tracks into cues through PlayTrack. A Treatment is handed down the walk
 * and grows with each line, while the cues, the current section and the open patterns are fields
 * shared by the whole walk. An arranger therefore serves one clip and one call of Arrange. The
 * cookbook must already hold its instruments, patterns and groups.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>Turns the recipe of one clip into its score, following the patterns that it uses.</summary>
public sealed class Arranger(Cookbook cookbook, RecipeLine clip)
{
    private const double DefaultStep = 0.06;
    private const double DefaultRoom = 0.15;

    /// <summary>
    /// The cookbook passes on only effect, jingle and music blocks, so the keyword parses as a
    /// kind.
    /// </summary>
    private readonly ClipKind kind = Enum.Parse<ClipKind>(clip.Keyword, ignoreCase: true);
    private readonly Meter meter = new(clip.Number("tempo", 120), (int)clip.Number("beats", 4), clip.Number("swing"));
    private readonly List<Cue> cues = [];
    private readonly HashSet<RecipeLine> openPatterns = [];
    /// <summary>
    /// It outlives the pattern that set it: a section after a use line starts at the bar where the
    /// pattern's last section ended.
    /// </summary>
    private Section? section;

    public Score Arrange()
    {
        clip.Allow(["group", "gain", "room", .. kind == ClipKind.Effect ? ["loop"] : new[] { "tempo", "beats", "swing" }]);
        var group = clip.Text("group") ?? "";
        if (!cookbook.GroupCaps.ContainsKey(group))
            throw clip.Error($"there is no group '{group}'");

        Follow(clip, new Treatment());
        if (cues.Count == 0)
            throw clip.Error($"'{clip.Name}' has no notes");

        // Music with cues has a section, since PlayTrack refuses a track without one. Eight bars
        // of 4 beats at tempo 120 loop after 16 seconds. A jingle gets 0 here, because Allow has
        // refused it a loop option.
        var loopSeconds = kind == ClipKind.Music ? meter.SecondsAt(section!.EndBar) : clip.Number("loop");
        return new Score(clip.Name, kind, group, loopSeconds, clip.Number("gain"), clip.Number("room", DefaultRoom), cues);
    }

    private void Follow(RecipeLine block, Treatment treatment)
    {
        // Only patterns still being followed are held, so using one twice in a row is fine, while
        // a pattern that reaches itself is stopped before it recurses forever.
        if (!openPatterns.Add(block))
            throw block.Error($"'{block.Name}' uses itself");

        foreach (var line in block.Body)
        {
            if (line.Keyword == "section")
                section = new Section(line, section?.EndBar ?? 0);
            else if (line.Keyword == "use")
                Use(line, treatment);
            else
                PlayTrack(line, treatment);
        }

        openPatterns.Remove(block);
    }

    private void Use(RecipeLine line, Treatment outer)
    {
        line.Allow([.. Treatment.Options, "lead"]);
        Follow(cookbook.FindPattern(line), outer.With(line));
    }

    private void PlayTrack(RecipeLine track, Treatment outer)
    {
        track.Allow([.. Treatment.Options, kind == ClipKind.Effect ? "step" : "from"]);
        var treatment = outer.With(track);
        // The track keyword names the instrument, except that "lead" stands for the one chosen by
        // the nearest use line that names a lead. One pattern can so be played by different
        // instruments.
        var instrument = cookbook.FindInstrument(track.Keyword == "lead" ? treatment.Lead : track.Keyword, track);
        var steps = kind == ClipKind.Effect
            ? Step.Evenly(track, track.Number("step", DefaultStep))
            : section?.Fill(track, meter) ?? throw track.Error("a track needs a section above it");

        foreach (var step in Step.JoinTies(steps))
        {
            foreach (var note in step.Notes(track, treatment.Shift))
                cues.Add(new Cue(instrument, note, treatment.At + step.Start, treatment.Level * step.Accent, treatment.Pan));
        }
    }

    /// <summary>What a track and the <c>use</c> lines that led to it do to its notes, added up.</summary>
    private sealed record Treatment(double At = 0, double Level = 1, double Pan = 0, int Shift = 0, string Lead = "lead")
    {
        public static string[] Options => ["at", "level", "pan", "shift"];

        /// <summary>
        /// Offsets add up and levels multiply: at=1 level=0.5 on a use line and at=0.2 level=0.8 on
        /// a track give 1.2 seconds and 0.4.
        /// </summary>
        public Treatment With(RecipeLine line) => new(
            At + line.Number("at"),
            Level * line.Number("level", 1),
            Pan + line.Number("pan"),
            Shift + (int)line.Number("shift"),
            line.Text("lead") ?? Lead);
    }
}
