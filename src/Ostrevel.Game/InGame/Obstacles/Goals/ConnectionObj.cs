namespace Ostrevel.Game;

/// <summary>A connection piece of the road goal, which itself flies to the goal's counter.</summary>
public sealed class ConnectionObj : Captive
{
    public static Node Build() => ObstacleLook.Block(new ConnectionObj { Body = SpriteRenderer.Create("Obstacles/Goal/connection") }, ObstacleLook.Nod);

    protected override void Release()
    {
        Node.SortingLayer = SortingLayer.GameEffect;
        Game.ThrowCollectItem(Node, CollectBlockType.QuorvaleConnect, ThrowDelay, pool: null);
        FreeCell();
    }
}
