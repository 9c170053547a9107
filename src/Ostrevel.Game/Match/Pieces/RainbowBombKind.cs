namespace Ostrevel.Game;

/// <summary>The piece that takes every piece of the colour it is swapped with.</summary>
public sealed class RainbowBombKind : PieceKind
{
    /// <summary>What it counts for in a combination, beside a line bomb's 1 and an area bomb's 2.</summary>
    private const int Power = 3;

    public override ChipType Type => ChipType.RainbowBomb;

    public override string Letter => "W";

    public override string Name => "Rainbow";

    public override int PalettePlace => 4;

    public override Powerup Powerup => Powerup.RainbowBomb;

    public override bool IsColourless => true;

    public override bool IsMadeByMatches => true;

    public override IEnumerable<GoalKind> Goals => [Goal(CollectBlockType.MakeRainbowChip, "N0W")];

    public override IEnumerable<PoolTemplate> Templates =>
    [
        PieceTemplates.Alone(SpawnStringBlockType.RainbowBomb, () => PieceTemplates.Piece(
            new RainbowBomb { powerId = Power }, PieceArt.Rainbow(PieceTemplates.IdleSecondsPerTurn), Fx.Twinkle(rate: 2.5f))),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowBombMake, () =>
            PieceEffects.Make(PieceColor.Gold, PieceArt.Rainbow(PieceTemplates.IdleSecondsPerTurn)).With(Fx.Confetti(count: 14, speed: 400, delay: 0.1f))),
    ];

    public override Chip? Place(BoardManager board, int x, int y, Vector2 position, int colour) => board.GetNewRainbowBomb(x, y, position);
}
