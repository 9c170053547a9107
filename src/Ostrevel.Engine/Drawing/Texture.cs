namespace Ostrevel.Engine;

/// <summary>
/// A picture's pixels, as the engine knows them: a renderer decodes <see cref="Load"/> on first use and keeps
/// the result by this object's identity. Worlds on several threads may share one.
/// </summary>
public sealed class Texture(string name, int width, int height, Func<byte[]?>? load = null, float density = 1, Func<LentBytes?>? lend = null)
{
    public string Name { get; } = name;

    /// <summary>In pixels; 0 for an atlas, whose sprites know their own rectangles.</summary>
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Gives the PNG. Absent for a snapshot, whose pixels the renderer made itself.</summary>
    public Func<byte[]?>? Load { get; } = load;

    /// <summary>The PNG as <see cref="Load"/> gives it, in an array lent from the pool where it is read from a file.</summary>
    public LentBytes? Lend() => lend?.Invoke() ?? (Load?.Invoke() is { } bytes ? LentBytes.Of(bytes) : null);

    /// <summary>
    /// Its pixels for each design pixel, the least of its sprites': a renderer whose window shows fewer may decode it
    /// smaller.
    /// </summary>
    public float Density { get; } = density;

    /// <summary>A texture of downloaded bytes, or null unless they are one whole, undamaged PNG.</summary>
    public static Texture? FromPng(string name, byte[]? bytes) =>
        bytes is not null && Png.TryReadSize(bytes, out var width, out var height) ? new Texture(name, width, height, () => bytes) : null;

    /// <summary>The whole texture as a sprite, one design pixel for each of its own.</summary>
    public Sprite ToSprite() => new(Name, this, new Rect(0, 0, Width, Height), new Vector2(Width, Height));
}
