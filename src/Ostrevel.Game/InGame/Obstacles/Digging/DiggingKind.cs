/*
 * Registers every dig block, one for each pairing of content and hit count, and translates between
 * block types, level-text codes, template names and pictures. Made is the shared table: Members
 * lists it, Build looks a type up in it, and the goal tests search it. Code writes the text form
 * of a block, and Standard reduces looser spellings to that same form, so the two must change
 * together.
 */
using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>A family of three for each thing that a dig block can release, the hits running fastest.</summary>
public sealed class DiggingKind : BlockKind
{
    /// <summary>
    /// Built by running Dig.TypeOf over all kinds and hit counts, which gives the reverse lookup
    /// without a second list. Eight kinds of three hits make 24 entries.
    /// </summary>
    private static readonly FrozenDictionary<IBlockType, (DigKind Kind, int Hits)> Made =
        (from kind in Enum.GetValues<DigKind>() from hits in Enumerable.Range(1, MapData.MaxHits) select (kind, hits))
        .ToFrozenDictionary(made => Dig.TypeOf(made.kind, made.hits));

    public override string Family => "O8";
    public override string Name => "Digging block";
    public override string NamePrefix => "Block_";
    public override int PalettePlace => 10;
    public override IEnumerable<string> PaletteKeys => [Family];

    /// <summary>
    /// A frozen dictionary promises no order, so the members are sorted by block type.
    /// </summary>
    public override IEnumerable<BlockMember> Members =>
        Made.OrderBy(made => made.Key).Select(made => new BlockMember(made.Key, Code(made.Value.Kind, made.Value.Hits), Template(made.Value.Kind, made.Value.Hits), Dig.PictureOf(made.Value.Kind, made.Value.Hits)));

    /// <summary>
    /// The indexer throws for a type outside the table, so only this kind's own members may be
    /// passed.
    /// </summary>
    public override Node Build(BlockMember member) => Dig.Build(Made[member.Type].Kind, Made[member.Type].Hits);

    /// <summary>A treasure's grade is its first letter and its family's is its third part; hits are what follows the letter.</summary>
    public override string Standard(string[] parts) => parts switch
    {
        [_, [var grade, .. var hits], var kind] when kind.Begins("T1") => $"O8.{(grade is 'G' or 'S' ? grade : 'B')}{hits}.T1",
        [_, [_, .. var hits], var kind and ("C1" or "B1" or "B2" or "B3")] => $"O8.H{hits}.{kind}",
        [_, [_, .. var hits], ..] => $"O8.H{hits}",
        _ => Family,
    };

    public override IEnumerable<GoalKind> Goals =>
    [
        Goal(CollectBlockType.DiggingCandy, "O8", type => Holds(type, DigKind.Candy), GoalTarget.Digging),
        Goal(CollectBlockType.DiggingTreasure_G1, "O8.1", type => Holds(type, DigKind.Treasure1), GoalTarget.Digging),
        Goal(CollectBlockType.DiggingTreasure_G2, "O8.2", type => Holds(type, DigKind.Treasure2), GoalTarget.Digging),
        Goal(CollectBlockType.DiggingTreasure_G3, "O8.3", type => Holds(type, DigKind.Treasure3), GoalTarget.Digging),
    ];

    /// <summary>The dig blocks that the autoplayer aims at twice as hard, as they hold a goal.</summary>
    public static bool HoldsGoal(IBlockType type) => Made.TryGetValue(type, out var made) && made.Kind is DigKind.Candy or >= DigKind.Treasure1;

    private static bool Holds(IBlockType type, DigKind kind) => Made.TryGetValue(type, out var made) && made.Kind == kind;

    /// <summary>
    /// Relies on the order of DigKind: Blast, Moves and Column must be adjacent to become B1, B2
    /// and B3, and the three treasures must come last to pick G, S and B.
    /// </summary>
    private static string Code(DigKind kind, int hits) => kind switch
    {
        DigKind.Plain => $"O8.H{hits}",
        DigKind.Candy => $"O8.H{hits}.C1",
        DigKind.Blast or DigKind.Moves or DigKind.Column => $"O8.H{hits}.B{kind - DigKind.Blast + 1}",
        _ => $"O8.{"GSB"[kind - DigKind.Treasure1]}{hits}.T1",
    };

    /// <summary>
    /// Numbers its kinds as Code does, except that treasures are written G1 to G3 here instead of
    /// by letter.
    /// </summary>
    private static string Template(DigKind kind, int hits) => kind switch
    {
        DigKind.Plain => $"Obstacle_D_normal_lv{hits}",
        DigKind.Candy => $"Obstacle_D_normal_Candy_lv{hits}",
        DigKind.Blast or DigKind.Moves or DigKind.Column => $"Obstacle_D_Question_b{kind - DigKind.Blast + 1}_lv{hits}",
        _ => $"Obstacle_D_normal_Treasure_G{kind - DigKind.Treasure1 + 1}_lv{hits}",
    };
}
