namespace Ostrevel.Game;

/// <summary>The goal piece of bring-down levels.</summary>
public sealed class BringDownKind : PieceKind
{
    public override ChipType Type => ChipType.BringDown;

    public override string Letter => "D";

    public override string Name => "Bring-down piece";

    public override int PalettePlace => 7;

    public override Powerup Powerup => Powerup.BringDownObject;

    public override bool IsColourless => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.BringDown, "N0D", GoalTarget.BringDown)];
}
