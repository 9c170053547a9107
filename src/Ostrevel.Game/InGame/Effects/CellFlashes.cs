namespace Ostrevel.Game;

/// <summary>Seconds until the cell at an offset from an effect is hit, or null when it is spared.</summary>
public delegate float? HitTime(int dx, int dy);

/// <summary>Lights up each cell of the board at the moment when an effect hits it.</summary>
public sealed class CellFlashes(HitTime hitTime) : TimedVisual
{
    private const float Seconds = 0.38f;

    private readonly Sprite sprite = "Effects/Light/cell";

    protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (BoardManager.main.OrNull() is not { } board)
            return;

        foreach (var slot in board.slots)
        {
            if (slot is null)
                continue;
            var offset = (slot.Node.Position - Node.Position) / Fx.Cell;
            var life = (Age - hitTime((int)MathF.Round(offset.X), (int)MathF.Round(offset.Y))) / Seconds ?? -1;
            if (life is >= 0 and < 1)
                renderer.DrawSprite(sprite, Placed(Node.WorldToLocal(slot.Node.Position)) * transform, sprite.Size, Faded(tint, 1 - life), Blend.Normal);
        }
    }
}
