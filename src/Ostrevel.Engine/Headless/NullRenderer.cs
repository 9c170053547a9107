/*
 * Accepts the calls of a renderer and does nothing with them, so a world can be drawn with no
 * graphics behind it. A subclass records or checks calls by overriding the virtual methods; the
 * others stay silent.
 */
namespace Ostrevel.Engine;

/// <summary>A renderer that draws nothing; tests override what they want to watch.</summary>
public class NullRenderer : IRenderer
{
    public virtual bool IsSeen => false;

    public virtual void Prepare(Texture texture) { }

    public virtual void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend) { }

    /// <summary>
    /// Leaves out the rest transform and passes the sprite on, so a subclass that overrides only
    /// the shorter overload sees these sprites too.
    /// </summary>
    public virtual void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend, in Matrix3x2 rest) =>
        DrawSprite(sprite, transform, size, tint, blend);

    public void DrawRectangle(in Matrix3x2 transform, Vector2 size, float cornerRadius, Color color) { }

    public virtual void DrawText(TextBlock text, in Matrix3x2 transform, Color tint) { }

    public virtual void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint) { }

    public void DrawShape(Shape shape, in Matrix3x2 transform, Color color, float strokeWidth, float blur) { }

    public void DrawLine(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, float width, Blend blend) { }

    public void DrawMesh(Texture? texture, Vector2[] vertices, Vector2[] textureCoordinates, Color[] colors, in Matrix3x2 transform) { }

    public virtual void PushClip(in Matrix3x2 transform, Vector2 size, float cornerRadius) { }

    public virtual void PushClip(Shape shape, in Matrix3x2 transform) { }

    public virtual void PopClip() { }

    /// <summary>
    /// The draw callback is not run, so what it would draw reaches no override; the texture has
    /// just a name and the requested size.
    /// </summary>
    public Texture Snapshot(int width, int height, float blur, Action<IRenderer> draw) => new("snapshot", width, height);

    public virtual void KeepOnly(IReadOnlySet<Texture> textures) { }
}
