namespace Ostrevel.Game;

/// <summary>The bomb that sweeps its row.</summary>
public sealed class RowBombKind : PieceKind
{
    public override ChipType Type => ChipType.HBomb;

    public override string Letter => "H";

    public override string Name => "Row bomb";

    public override int PalettePlace => 1;

    public override Powerup Powerup => Powerup.ColorHBomb;

    public override string? Pictures => "Pieces/RowBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeHBomb, "N0H")];
}

/// <summary>The bomb that sweeps its column.</summary>
public sealed class ColumnBombKind : PieceKind
{
    public override ChipType Type => ChipType.VBomb;

    public override string Letter => "V";

    public override string Name => "Column bomb";

    public override int PalettePlace => 2;

    public override Powerup Powerup => Powerup.ColorVBomb;

    public override string? Pictures => "Pieces/ColumnBomb";

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeVBomb, "N0V")];
}
