namespace Ostrevel.Engine;

public enum Blend
{
    Normal,
    Add,
}

/// <summary>
/// Draws one frame, back to front. Each transform maps a local space (origin at the thing's centre, y up)
/// to screen space: design pixels from the screen's centre, y up. Nothing here may allocate in a steady frame.
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// Whether anybody sees what it draws, so that the cost of a frame counts. A world drawn by one that is not, as a
    /// test's or the autoplayer's, need build nothing ahead for its frames: it builds what it shows when it shows it.
    /// </summary>
    bool IsSeen => true;

    /// <summary>Says that the frame about to be drawn shows this texture, before anything is drawn, so that a renderer may load all the frame's new textures at once.</summary>
    void Prepare(Texture texture);

    /// <summary>
    /// Says, as <see cref="Prepare"/> does, that the frame about to be drawn shows this sprite, and where, so that a
    /// renderer may decode its texture at the size at which the frame shows it.
    /// </summary>
    void Prepare(Sprite sprite, in Matrix3x2 transform, Vector2 size) => Prepare(sprite.Texture);

    /// <summary>
    /// As <see cref="Prepare(Sprite, in Matrix3x2, Vector2)"/>, for a sprite that a scale tween takes elsewhere, as a
    /// part of a popup that grows in: <paramref name="rest"/> places it where it comes to rest, so that a renderer may
    /// decode its texture once for that size rather than at each step of the way.
    /// </summary>
    void Prepare(Sprite sprite, in Matrix3x2 transform, Vector2 size, in Matrix3x2 rest) => Prepare(sprite, transform, size);

    /// <summary>Draws a sprite at <paramref name="size"/>, multiplied by the tint. A sliced sprite keeps its borders, which shrink only when they do not fit.</summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend);

    /// <summary>As <see cref="DrawSprite(Sprite, in Matrix3x2, Vector2, Color, Blend)"/>, for a sprite that a scale tween takes to <paramref name="rest"/>.</summary>
    void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend, in Matrix3x2 rest) => DrawSprite(sprite, transform, size, tint, blend);

    void DrawRectangle(in Matrix3x2 transform, Vector2 size, float cornerRadius, Color color);

    void DrawText(TextBlock text, in Matrix3x2 transform, Color tint);

    /// <summary>
    /// Paints a text that <see cref="TextBlock.Recurs"/> ahead of the frames that show it, for the scale at which they
    /// draw it, so that its first showing paints nothing. Called between frames.
    /// </summary>
    void Prepare(TextBlock text, float scale)
    {
    }

    /// <summary>
    /// Draws a short text that changes often, such as a count, as <see cref="DrawText"/> would draw it in this style
    /// and box, with no string and no layout made for each value.
    /// </summary>
    void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint);

    /// <summary>Fills a shape by the even-odd rule, or strokes it with round joins when <paramref name="strokeWidth"/> is above 0.</summary>
    void DrawShape(Shape shape, in Matrix3x2 transform, Color color, float strokeWidth, float blur);

    /// <summary>Strokes an open line with round caps; for lines that change every frame.</summary>
    void DrawLine(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, float width, Blend blend);

    /// <summary>Draws triangles, three vertices each. Texture coordinates are 0..1 from the top left; colours multiply.</summary>
    void DrawMesh(Texture? texture, Vector2[] vertices, Vector2[] textureCoordinates, Color[] colors, in Matrix3x2 transform);

    void PushClip(in Matrix3x2 transform, Vector2 size, float cornerRadius);

    void PushClip(Shape shape, in Matrix3x2 transform);

    void PopClip();

    /// <summary>Runs <paramref name="draw"/> into a new texture that covers the screen. <paramref name="blur"/> is in design pixels. Called between frames.</summary>
    Texture Snapshot(int width, int height, float blur, Action<IRenderer> draw);

    /// <summary>Frees the pixels of every texture but these; one that is drawn again is decoded again. Called between frames.</summary>
    void KeepOnly(IReadOnlySet<Texture> textures);
}
