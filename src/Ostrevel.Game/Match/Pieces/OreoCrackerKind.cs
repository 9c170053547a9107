/*
 * Describes the cracker to the game: its letter, palette place, goal, exit rule, and how its node
 * and effect are built. Having no colour, it needs a single template, and placing one ignores the
 * colour passed in.
 */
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

    public override bool LeavesByExit => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.OreoCracker, "N0O", GoalTarget.CollectCracker)];

    public override IEnumerable<PoolTemplate> Templates =>
        [PieceTemplates.Alone(SpawnStringBlockType.OreoCracker, () => PieceTemplates.Piece(new OreoCracker(), Fx.Animated(PieceMotions.Sway, PieceArt.Special("cracker"))))];

    /// <summary>
    /// Registered under the very name that the piece plays when it is collected, so both read one
    /// constant.
    /// </summary>
    public override IEnumerable<PoolTemplate> Effects => [new(OreoCracker.Dunk, PieceEffects.CrackerDunk)];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetOreoCrackerChip(x, y, position);
}
