namespace Ostrevel.Game;

/// <summary>A connection piece of the road goal, which itself flies to the goal's counter.</summary>
public sealed class ConnectionObj : Captive
{
    public static Node Build()
    {
        var body = SpriteRenderer.Create("Obstacles/Goal/connection");
        return ObstacleLook.Block(new ConnectionObj { Body = body });
    }

    protected override void Release()
    {
        Node.SortingLayer = SortingLayer.GameEffect;
        Game.ThrowCollectItem(Node, CollectBlockType.QuorvaleConnect, ThrowDelay, pool: null);
        FreeCell();
    }
}
