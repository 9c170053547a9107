namespace Ostrevel.Game;

/// <summary>The piece that takes every piece of the colour it is swapped with.</summary>
public sealed class RainbowBombKind : PieceKind
{
    public override ChipType Type => ChipType.RainbowBomb;

    public override string Letter => "W";

    public override string Name => "Rainbow";

    public override int PalettePlace => 4;

    public override Powerup Powerup => Powerup.RainbowBomb;

    public override bool IsColourless => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeRainbowChip, "N0W")];
}
