namespace Ostrevel.Engine;

/// <summary>Shows a sprite in its node's box: fitted, or stretched when it is nine-sliced or told to be.</summary>
public sealed class Image : SpriteRenderer
{
    public bool Stretch { get; set; }

    /// <summary>A new node that shows a sprite, by default at the sprite's own size.</summary>
    public static Image Create(Sprite? sprite, float? width = null, float? height = null) =>
        new Node(sprite?.Key ?? "Image")
            .Sized(width is { } side ? new Vector2(side, height ?? side) : sprite?.Size ?? Vector2.Zero)
            .Add(new Image { Sprite = sprite });

    private protected override Vector2 SizeOf(Sprite sprite) =>
        Stretch || sprite.Slice is not null ? Node.Size : sprite.Size * Math.Min(Node.Size.X / sprite.Size.X, Node.Size.Y / sprite.Size.Y);
}
