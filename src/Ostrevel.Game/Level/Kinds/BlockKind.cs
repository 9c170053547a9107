namespace Ostrevel.Game;

/// <summary>One member of a kind of obstacle: its code in the level text, the template the board clones, its picture in the editor.</summary>
public sealed record BlockMember(IBlockType Type, string Code, string Template, string Picture);

/// <summary>
/// What the rest of the program asks of one kind of obstacle: the level text, the board, the editor, the level check
/// and the autoplayer read it here, and its behaviour stays in its class. A kind is found by <see cref="BlockKinds"/>
/// wherever it is declared, so a new one needs no list to be edited.
/// </summary>
public abstract class BlockKind
{
    /// <summary>The first part of every member's code, such as "O2", and the key of its name in the editor.</summary>
    public abstract string Family { get; }

    /// <summary>What the editor calls it.</summary>
    public abstract string Name { get; }

    /// <summary>How the names of its clones on the board begin.</summary>
    public abstract string NamePrefix { get; }

    public abstract IEnumerable<BlockMember> Members { get; }

    /// <summary>A new obstacle of this member, for the board to clone.</summary>
    public abstract Node Build(BlockMember member);

    /// <summary>Readies an obstacle of this kind that the board has just put on a cell: what the board keeps of it, and what the level gives it.</summary>
    public virtual void SetUp(BoardManager board, BlockInterface block, Slot slot) => block.Initialize();

    /// <summary>Where it stands in the editor's obstacle palette, from the left.</summary>
    public abstract int PalettePlace { get; }

    /// <summary>The keys it shows in the obstacle palette: every member, or the family's key that opens a list of its own.</summary>
    public virtual IEnumerable<string> PaletteKeys => Members.Select(member => member.Code).Where(code => code != "");

    /// <summary>
    /// The standard code of a code that the text may write more loosely, given its parts between the dots. The text
    /// keeps only the parts that name a member, so extra parts are dropped.
    /// </summary>
    public virtual string Standard(string[] parts) => Family;

    /// <summary>The goals that it serves, and which of its members each goal counts.</summary>
    public virtual IEnumerable<GoalKind> Goals => [];

    /// <summary>A goal whose items it keeps making, so that the level never runs out of them.</summary>
    public virtual CollectBlockType Makes => CollectBlockType.Null;

    /// <summary>Whether it stays on its cell whatever is matched, so that no piece ever enters it.</summary>
    public virtual bool StaysForGood => false;

    /// <summary>Whether breaking it frees a trapped figure beneath.</summary>
    public virtual bool CoversFigure => false;

    /// <summary>How the autoplayer weighs a hit on it.</summary>
    public virtual AutoplayAim Aim => AutoplayAim.Obstacle;

    /// <summary>A goal that counts the members of this kind for which <paramref name="counts"/> holds.</summary>
    protected static GoalKind Goal(CollectBlockType type, string codes, Func<IBlockType, bool> counts, GoalTarget? needs = null) =>
        new(type, [.. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries)], (map, x, y) => counts(map.blocks[x, y]), needs);

    /// <summary>For a family whose second part is a number: "O2.3".</summary>
    protected string Numbered(string[] parts) => parts is [_, var number, ..] ? $"{Family}.{number}" : Family;

    /// <summary>Consecutive members from <paramref name="first"/>, with the code, template and picture of the n-th, counted from 0.</summary>
    protected static IEnumerable<BlockMember> Run(IBlockType first, int count, Func<int, string> code, Func<int, string> template, Func<int, string> picture) =>
        Enumerable.Range(0, count).Select(n => new BlockMember(first + n, code(n), template(n), picture(n)));
}

/// <summary>How the autoplayer weighs a hit on an obstacle.</summary>
public enum AutoplayAim
{
    /// <summary>Worth a step of its goal when that is wanted, and a little otherwise.</summary>
    Obstacle,

    /// <summary>Worth more when its goal is wanted, as there are few of it on a board; a little otherwise.</summary>
    Scarce,

    /// <summary>Worth nothing of itself: what it gives is weighed elsewhere, or a hit does nothing to it.</summary>
    Ignored,
}
