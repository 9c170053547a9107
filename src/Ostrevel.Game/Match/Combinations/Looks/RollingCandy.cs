namespace Ostrevel.Game;

/// <summary>The look of a rolling candy: its ball spins the way it goes, under a gloss that stays with the light.</summary>
public sealed class RollingCandy(Node ball, Node wake) : Component
{
    public void Head(Side side)
    {
        ball.LocalScale = new Vector2(side is Side.Left or Side.Top ? -1 : 1, 1);
        wake.LocalRotation = Utils.SideOffset(side).Angle();
    }
}
