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

    /// <summary>It is a plain piece that wears the chameleon's face, and has none of its own.</summary>
    public override IEnumerable<PoolTemplate> Templates => [];

    public override IEnumerable<PoolTemplate> Effects => [PieceTemplates.Alone(SpawnStringEffectType.ChameleonChipIdle, () => Fx.Twinkle(area: 56, rate: 2))];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour)
    {
        var chip = board.GetNewSimpleChip(x, y, position, colour);
        (chip as SimpleChip)?.SetPowerupChameleon();
        return chip;
    }
}
