namespace Ostrevel.Engine;

/// <summary>Draws a line through points of its node's own space.</summary>
public sealed class LineRenderer : Visual
{
    public Vector2[] Points { get; set; } = [];

    public float Width { get; set; } = 4;

    public Blend Blend { get; set; }

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (Points.Length > 1)
            renderer.DrawLine(Points, transform, tint, Width, Blend);
    }
}
