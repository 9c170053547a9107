namespace Ostrevel.Game;

/// <summary>Fills a position that a digging level leaves empty, so that the scrolling board is always whole.</summary>
public sealed class DigBlank : Obstacle
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public static Node Build() => ObstacleLook.Block(new DigBlank { Body = SpriteRenderer.Create("Obstacles/Dig/blank") });

    public override bool CanBeCrushedByNearSlot() => true;
}
