namespace Ostrevel.Game;

/// <summary>The bomb that blows the cells around it.</summary>
public sealed class SimpleBombKind : PieceKind
{
    public override ChipType Type => ChipType.SimpleBomb;

    public override string Letter => "B";

    public override string Name => "Area bomb";

    public override int PalettePlace => 3;

    public override Powerup Powerup => Powerup.SimpleBomb;

    public override string? Pictures => "Pieces/AreaBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeSimpleBomb, "N0B")];
}
