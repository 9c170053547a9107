namespace Ostrevel.Game;

/// <summary>The cracker that the cracker levels collect.</summary>
public sealed class OreoCrackerKind : PieceKind
{
    public override ChipType Type => ChipType.OreoCracker;

    public override string Letter => "O";

    public override string Name => "Cracker";

    public override int PalettePlace => 8;

    public override Powerup Powerup => Powerup.OreoCracker;

    public override bool IsColourless => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.OreoCracker, "N0O", GoalTarget.CollectCracker)];
}
