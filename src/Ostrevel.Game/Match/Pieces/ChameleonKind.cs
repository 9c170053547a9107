namespace Ostrevel.Game;

/// <summary>A plain piece that changes its colour each turn.</summary>
public sealed class ChameleonKind : PieceKind
{
    public override ChipType Type => ChipType.ChamelonChip;

    public override string Letter => "R";

    public override string Name => "Chameleon";

    public override int PalettePlace => 6;

    public override Powerup Powerup => Powerup.Chameleon;

    public override bool IsColourless => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.Chameleon, "N0R") with { IsCounted = false }];
}
