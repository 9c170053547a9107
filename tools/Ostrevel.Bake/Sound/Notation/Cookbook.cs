/*
 * The constructor works in two passes: it first files every block under its name, then arranges
 * the clips. Arrangers look up instruments, patterns and groups in this same object while it is
 * still being built, so no clip may be arranged before the first pass is over, and Scores cannot
 * be used until the second is done.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>All recipes together: a name declared in one file may be used in any other.</summary>
public sealed class Cookbook
{
    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, RecipeLine> patterns = [];

    public Cookbook(IEnumerable<(string FileName, string Text)> files)
    {
        Dictionary<string, RecipeLine> clips = [];
        foreach (var block in files.SelectMany(file => RecipeLine.ReadBlocks(file.FileName, file.Text)))
        {
            // Names are unique within a table, so an instrument and a pattern may share one, but
            // an effect and a jingle may not. Instruments are built here, so a mistake in an
            // unused one is still reported.
            var isNew = block.Keyword switch
            {
                "instrument" => instruments.TryAdd(block.Name, new Instrument(block)),
                "pattern" => patterns.TryAdd(block.Name, block),
                "group" => GroupCaps.TryAdd(block.Name, (int)block.Number("cap", 1)),
                "effect" or "jingle" or "music" => clips.TryAdd(block.Name, block),
                _ => throw block.Error($"unknown heading '{block.Keyword}'"),
            };
            if (!isNew)
                throw block.Error($"'{block.Name}' is declared twice");
        }

        Scores = [.. clips.Values.Select(clip => new Arranger(this, clip).Arrange())];
    }

    /// <summary>How many clips of each group may sound at once.</summary>
    public Dictionary<string, int> GroupCaps { get; } = [];

    public IReadOnlyList<Score> Scores { get; }

    /// <summary>
    /// The asking line is passed along so that the error points to where the name was used.
    /// </summary>
    public Instrument FindInstrument(string name, RecipeLine user) =>
        instruments.GetValueOrDefault(name) ?? throw user.Error($"there is no instrument '{name}'");

    public RecipeLine FindPattern(RecipeLine user) =>
        patterns.GetValueOrDefault(user.Name) ?? throw user.Error($"there is no pattern '{user.Name}'");
}
