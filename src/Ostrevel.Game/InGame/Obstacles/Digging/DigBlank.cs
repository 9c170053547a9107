namespace Ostrevel.Game;

/// <summary>Fills a position that a digging level leaves empty, so that the scrolling board is always whole.</summary>
public sealed class DigBlank : Obstacle
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    /// <summary>It lies under the pieces, which slide across its corners.</summary>
    public static Node Build() => ObstacleLook.Block(new DigBlank { Body = SpriteRenderer.Create("Obstacles/Dig/blank") }).Ordered(BoardOrder.Floor);

    public override bool CanBeCrushedByNearSlot() => true;
}
