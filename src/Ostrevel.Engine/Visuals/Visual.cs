namespace Ostrevel.Engine;

/// <summary>A component that is drawn while it is live.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws around the origin of <paramref name="transform"/>. The tint is <see cref="Color"/> with the tree's opacity in it.</summary>
    protected internal abstract void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint);

    /// <summary>
    /// Draws where a scale tween takes this node or one above it elsewhere, as a part of a popup that grows in:
    /// <paramref name="rest"/> places it where it comes to rest once the tween ends.
    /// </summary>
    protected internal virtual void Draw(IRenderer renderer, in Matrix3x2 transform, in Matrix3x2 rest, Color tint) => Draw(renderer, transform, tint);

    /// <summary>
    /// Takes what it is seen as from a visual of the same place in another object of its kin, which is built alike but
    /// for its colours and pictures: a pooled object is dyed so as it is taken, to stand for that other.
    /// </summary>
    protected internal virtual void TakeLookOf(Visual twin) => Color = twin.Color;

    /// <summary>The texture that it draws from, if it keeps one, so that the renderer keeps that texture's pixels.</summary>
    protected internal virtual Texture? ShownTexture => null;

    /// <summary>Tells the renderer, before the frame is drawn, which textures <see cref="Draw"/> will show.</summary>
    protected internal virtual void Prepare(IRenderer renderer)
    {
    }

    /// <summary>As <see cref="Prepare(IRenderer)"/>, in the frame itself, where it is known where <see cref="Draw"/> will place it.</summary>
    protected internal virtual void Prepare(IRenderer renderer, in Matrix3x2 transform) => Prepare(renderer);

    /// <summary>As <see cref="Prepare(IRenderer, in Matrix3x2)"/>, where a scale tween takes it elsewhere, to <paramref name="rest"/>.</summary>
    protected internal virtual void Prepare(IRenderer renderer, in Matrix3x2 transform, in Matrix3x2 rest) => Prepare(renderer, transform);
}
