/*
 * Passes its node's size, the corner radius and the tint to the renderer as a single rectangle on
 * each draw.
 */
namespace Ostrevel.Engine;

/// <summary>Fills its node's box with one colour.</summary>
public sealed class Fill : Visual
{
    public float CornerRadius { get; set; }

    public static Fill Create(Color color, float cornerRadius = 0) => new Node("Fill").Add(new Fill { Color = color, CornerRadius = cornerRadius });

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint) =>
        renderer.DrawRectangle(transform, Node.Size, CornerRadius, tint);
}
