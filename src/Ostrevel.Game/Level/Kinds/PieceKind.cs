namespace Ostrevel.Game;

/// <summary>A template that a pool holds, by the name under which it is spawned.</summary>
/// <param name="Colour">The piece colour that it shows, if it is one of a run in each colour.</param>
/// <param name="Kin">The shelf that it shares with the rest of its run, where they are built alike but for their colours.</param>
public sealed record PoolTemplate(string Name, Func<Node> Build, int? Colour = null, string? Kin = null);

/// <summary>
/// What the rest of the game asks of a kind of piece: its letter in the level text ("H" in "N2H"), what the editor
/// calls and shows it, the power it stands for on a board, the goals it serves, the templates that its pieces and
/// their effects are spawned from, and how the board puts one on a cell. A kind is a class beside its piece's, found
/// wherever it is declared, with a constructor of no arguments.
/// </summary>
public abstract class PieceKind
{
    public abstract ChipType Type { get; }

    /// <summary>What follows the colour in its code; the plain piece has none.</summary>
    public abstract string Letter { get; }

    /// <summary>What the editor calls it.</summary>
    public abstract string Name { get; }

    /// <summary>Where it stands in the editor's goal palette, from the left.</summary>
    public abstract int PalettePlace { get; }

    /// <summary>What a cell that holds it has: the power a piece of this kind keeps or is made from.</summary>
    public virtual Powerup Powerup => Powerup.None;

    /// <summary>Whether the designer cannot choose its colour, so that its code has the colour 0.</summary>
    public virtual bool IsColourless => false;

    /// <summary>Whether its pieces count only once they have fallen to an exit, so that a level that wants them needs one.</summary>
    public virtual bool LeavesByExit => false;

    /// <summary>Whether the player's matches make its pieces, so that a goal of them never runs short.</summary>
    public virtual bool IsMadeByMatches => false;

    /// <summary>The folder of its pictures, one for each colour; null where the editor shows its goal's icon.</summary>
    public virtual string? Pictures => null;

    /// <summary>The goals that it serves, none of which can be counted on a board before play.</summary>
    public virtual IEnumerable<GoalKind> Goals => [];

    /// <summary>
    /// What the pool of pieces holds for it: its pieces, one for each colour or one alone, and what plays as one comes
    /// in. A kind that is another kind's piece in another guise holds none.
    /// </summary>
    public abstract IEnumerable<PoolTemplate> Templates { get; }

    /// <summary>What the pool of effects holds for it: what its pieces play as they go, or while they stay.</summary>
    public virtual IEnumerable<PoolTemplate> Effects => [];

    /// <summary>Gives a cell of the board a new piece of this kind in a colour, which a kind without a colour ignores.</summary>
    public abstract Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour);

    /// <summary>The code of a piece of this kind: "N2H", or "N0W" for one without a colour.</summary>
    public string Code(int colour) => $"N{(IsColourless ? 0 : colour)}{Letter}";

    /// <summary>What the editor's palettes offer of it: a code for each colour from the first, or its one code.</summary>
    public IEnumerable<string> Codes => IsColourless ? [Code(0)] : Enumerable.Range(1, MapData.MaxBlockColor).Select(Code);

    protected static GoalKind Goal(CollectBlockType type, string code, GoalTarget? needs = null) => new(type, [code], Needs: needs);
}
