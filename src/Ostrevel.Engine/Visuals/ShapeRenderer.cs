namespace Ostrevel.Engine;

/// <summary>Fills a shape, or strokes it when it has a stroke width.</summary>
public sealed class ShapeRenderer : Visual
{
    public Shape? Shape { get; set; }

    public float StrokeWidth { get; set; }

    public float Blur { get; set; }

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (Shape is not null)
            renderer.DrawShape(Shape, transform, tint, StrokeWidth, Blur);
    }
}
