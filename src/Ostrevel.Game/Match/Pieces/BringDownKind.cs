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

    public override bool LeavesByExit => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.BringDown, "N0D", GoalTarget.BringDown)];

    public override IEnumerable<PoolTemplate> Templates =>
        [PieceTemplates.Alone(SpawnStringBlockType.BringDownObjectBag, () => PieceTemplates.Piece(new BringDownChip(), Fx.Animated(PieceMotions.Sway, PieceArt.Special("bring-down"))))];

    /// <summary>The light over the exit, the bag that takes it in there, and the trail that it leaves on its way to the goal.</summary>
    public override IEnumerable<PoolTemplate> Effects =>
    [
        PieceTemplates.Alone(SpawnStringEffectType.BringDownEffectLight, PieceEffects.ExitLight),
        PieceTemplates.Alone(SpawnStringEffectType.BringDownEffectSwallowBag, PieceEffects.Delivery),
        PieceTemplates.Alone(SpawnStringEffectType.BringDownEffectTrail, () => Fx.Effect(Fx.Trail(PieceColor.Gold.Light)).Ordered(-1)),
    ];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetBringDownChip(x, y, position);
}
