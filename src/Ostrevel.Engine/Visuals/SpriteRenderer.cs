/*
 * Draws one picture, taking the node's pose frame ahead of its own Sprite. Both Draw and Prepare
 * go through Shown and SizeOf, so what is prepared matches what is drawn in choice and size, and
 * both do nothing when there is no picture.
 */
namespace Ostrevel.Engine;

/// <summary>Shows a sprite at the sprite's own size.</summary>
public class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set; }

    public Blend Blend { get; set; }

    /// <summary>A new node that shows a sprite.</summary>
    public static SpriteRenderer Create(Sprite? sprite, Color? color = null, Blend blend = Blend.Normal) =>
        new Node(sprite?.Key ?? "Sprite").Add(new SpriteRenderer { Sprite = sprite, Color = color ?? Color.White, Blend = blend });

    protected internal override void TakeLookOf(Visual twin)
    {
        base.TakeLookOf(twin);
        // The twin must be a SpriteRenderer too, or the cast throws.
        var other = (SpriteRenderer)twin;
        (Sprite, Blend) = (other.Sprite, other.Blend);
    }

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (Shown is { } sprite)
            renderer.DrawSprite(sprite, transform, SizeOf(sprite), tint, Blend);
    }

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, in Matrix3x2 rest, Color tint)
    {
        if (Shown is { } sprite)
            renderer.DrawSprite(sprite, transform, SizeOf(sprite), tint, Blend, rest);
    }

    /// <summary>
    /// Unlike Shown, this still reports the texture of a sprite whose size is zero.
    /// </summary>
    protected internal override Texture? ShownTexture => (Node.Pose.Frame ?? Sprite)?.Texture;

    protected internal override void Prepare(IRenderer renderer)
    {
        if (Shown is { } sprite)
            renderer.Prepare(sprite.Texture);
    }

    protected internal override void Prepare(IRenderer renderer, in Matrix3x2 transform)
    {
        if (Shown is { } sprite)
            renderer.Prepare(sprite, transform, SizeOf(sprite));
    }

    protected internal override void Prepare(IRenderer renderer, in Matrix3x2 transform, in Matrix3x2 rest)
    {
        if (Shown is { } sprite)
            renderer.Prepare(sprite, transform, SizeOf(sprite), rest);
    }

    /// <summary>
    /// A zero-sized sprite counts as none, which also keeps it from SizeOf overrides that divide by
    /// the sprite's size, as Image does.
    /// </summary>
    private Sprite? Shown => (Node.Pose.Frame ?? Sprite) is { } sprite && sprite.Size != Vector2.Zero ? sprite : null;

    private protected virtual Vector2 SizeOf(Sprite sprite) => sprite.Size;
}
