namespace Ostrevel.Engine;

/// <summary>Shows a sprite at the sprite's own size.</summary>
public class SpriteRenderer : Visual
{
    public Sprite? Sprite { get; set; }

    public Blend Blend { get; set; }

    /// <summary>A new node that shows a sprite.</summary>
    public static SpriteRenderer Create(Sprite? sprite, Color? color = null, Blend blend = Blend.Normal) =>
        new Node(sprite?.Key ?? "Sprite").Add(new SpriteRenderer { Sprite = sprite, Color = color ?? Color.White, Blend = blend });

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if ((Node.Pose.Frame ?? Sprite) is { } sprite && sprite.Size != Vector2.Zero)
            renderer.DrawSprite(sprite, transform, SizeOf(sprite), tint, Blend);
    }

    protected internal override Texture? ShownTexture => (Node.Pose.Frame ?? Sprite)?.Texture;

    private protected virtual Vector2 SizeOf(Sprite sprite) => sprite.Size;
}
