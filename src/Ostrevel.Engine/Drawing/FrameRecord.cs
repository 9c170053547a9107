using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostrevel.Engine;

/// <summary>
/// Writes down what a frame hands the renderer, call by call with everything that each call is given, and draws
/// nothing. Two records that are the same would put the same pixels on the screen; where they differ, each call's
/// reach on the screen tells where (<see cref="ChangedAreaSince"/>). Its buffers grow to the busiest frame and are
/// then kept, so a steady frame allocates nothing.
/// </summary>
internal sealed partial class FrameRecord : IRenderer
{
    /// <summary>
    /// Room for a busy board's frame, made when the first frame is written down, so that a world's first cascades do not
    /// pay for the growth. A world that is never drawn, as the autoplayer's, makes none: the bytes are a large object,
    /// which only a full collection frees.
    /// </summary>
    private const int BusyFrameCalls = 4096;

    private const int BusyFrameBytes = 256 * 1024;

    private readonly List<object?> things = [];

    /// <summary>Where each call's values start.</summary>
    private readonly List<int> starts = [];

    /// <summary>The part of the screen that each call may touch, within the clips around it.</summary>
    private readonly List<Area> reaches = [];

    /// <summary>The reach of each clip that is pushed, within the clips around it.</summary>
    private readonly List<Area> clips = [];

    private byte[] values = [];
    private int length;

    private enum Call : byte
    {
        Sprite,
        Rectangle,
        Text,
        Number,
        Shape,
        Line,
        Mesh,
        ClipBox,
        ClipShape,
        PopClip,
    }

    public void Clear()
    {
        length = 0;
        things.Clear();
        starts.Clear();
        reaches.Clear();
        clips.Clear();
        if (values.Length == 0)
        {
            values = new byte[BusyFrameBytes];
            things.EnsureCapacity(BusyFrameCalls);
            starts.EnsureCapacity(BusyFrameCalls);
            reaches.EnsureCapacity(BusyFrameCalls);
        }
    }

    /// <summary>
    /// Pictures, shapes and sprites are the same when they are the same object, since they never change; a text is
    /// compared by value. Everything else is compared bit for bit.
    /// </summary>
    public bool IsSameAs(FrameRecord other)
    {
        if (length != other.length || things.Count != other.things.Count || !values.AsSpan(0, length).SequenceEqual(other.values.AsSpan(0, length)))
            return false;
        for (var i = 0; i < things.Count; i++)
        {
            if (!Equals(things[i], other.things[i]))
                return false;
        }

        return true;
    }

    public void Prepare(Texture texture)
    {
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend)
    {
        Begin(Call.Sprite, sprite, Area.Centered(transform, size));
        Write(transform);
        Write(size);
        Write(tint);
        Write(blend);
    }

    public void DrawRectangle(in Matrix3x2 transform, Vector2 size, float cornerRadius, Color color)
    {
        Begin(Call.Rectangle, null, Area.Centered(transform, size));
        Write(transform);
        Write(size);
        Write(cornerRadius);
        Write(color);
    }

    public void DrawText(TextBlock text, in Matrix3x2 transform, Color tint)
    {
        Begin(Call.Text, text, TextReach(text.Style, text.Box, transform));
        Write(transform);
        Write(tint);
    }

    public void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint)
    {
        Begin(Call.Number, style, TextReach(style, box, transform));
        WriteAll(characters);
        Write(box);
        Write(transform);
        Write(tint);
    }

    public void DrawShape(Shape shape, in Matrix3x2 transform, Color color, float strokeWidth, float blur)
    {
        Begin(Call.Shape, shape, Reach(transform, shape.Bounds.Widened(strokeWidth / 2 + blur * BlurReach)));
        Write(transform);
        Write(color);
        Write(strokeWidth);
        Write(blur);
    }

    public void DrawLine(ReadOnlySpan<Vector2> points, in Matrix3x2 transform, Color color, float width, Blend blend)
    {
        Begin(Call.Line, null, Reach(transform, Area.Around(points).Widened(width / 2)));
        WriteAll(points);
        Write(transform);
        Write(color);
        Write(width);
        Write(blend);
    }

    public void DrawMesh(Texture? texture, Vector2[] vertices, Vector2[] textureCoordinates, Color[] colors, in Matrix3x2 transform)
    {
        Begin(Call.Mesh, texture, Reach(transform, Area.Around(vertices)));
        WriteAll<Vector2>(vertices);
        WriteAll<Vector2>(textureCoordinates);
        WriteAll<Color>(colors);
        Write(transform);
    }

    public void PushClip(in Matrix3x2 transform, Vector2 size, float cornerRadius)
    {
        BeginClip(Call.ClipBox, null, Area.Centered(transform, size));
        Write(transform);
        Write(size);
        Write(cornerRadius);
    }

    public void PushClip(Shape shape, in Matrix3x2 transform)
    {
        BeginClip(Call.ClipShape, shape, Reach(transform, shape.Bounds));
        Write(transform);
    }

    public void PopClip()
    {
        Begin(Call.PopClip, null, Area.Empty);
        if (clips.Count > 0)
            clips.RemoveAt(clips.Count - 1);
    }

    public Texture Snapshot(int width, int height, float blur, Action<IRenderer> draw) =>
        throw new InvalidOperationException("A record of a frame takes no snapshot.");

    public void KeepOnly(IReadOnlySet<Texture> textures)
    {
    }

    private void Begin(Call call, object? thing, Area reach)
    {
        starts.Add(length);
        Write(call);
        things.Add(thing);
        reach = reach.IsUnknown ? Area.Everywhere : reach;
        reaches.Add(clips.Count == 0 ? reach : reach.Intersect(clips[^1]));
    }

    /// <summary>All that is drawn inside a clip lies in its reach, so a clip that moves changes no more than the screen it covered and covers.</summary>
    private void BeginClip(Call call, object? thing, Area reach)
    {
        Begin(call, thing, reach);
        clips.Add(reaches[^1]);
    }

    private void Write<T>(in T value)
        where T : unmanaged
    {
        // Room is made before the array is read, since making it may replace the array.
        var start = Reserve(Unsafe.SizeOf<T>());
        Unsafe.WriteUnaligned(ref values[start], value);
    }

    /// <summary>The count goes first, so that two calls of different lengths never read as the same bytes.</summary>
    private void WriteAll<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        Write(items.Length);
        var start = Reserve(bytes.Length);
        bytes.CopyTo(values.AsSpan(start));
    }

    /// <summary>Makes room for so many bytes at the end, and says where they start.</summary>
    private int Reserve(int bytes)
    {
        var start = length;
        length += bytes;
        if (length > values.Length)
            Array.Resize(ref values, Math.Max(length, values.Length * 2));
        return start;
    }
}
