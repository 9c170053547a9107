namespace Ostrevel.Engine;

/// <summary>
/// A file's bytes, held outside the collected heap where they are read from a file. A picture's PNG is read again each
/// time it is decoded at another size: an array of its own for each read would be a large object, which only a full
/// collection frees, and a pool of them kept the largest files' arrays, megabytes of them, for as long as the game
/// ran. A block of its own is given back to the system as soon as the bytes are read. Whoever takes them gives them back
/// with <see cref="Dispose"/> once read, on whatever thread.
/// </summary>
public readonly struct LentBytes : IDisposable
{
    private readonly ReadOnlyMemory<byte> bytes;
    private readonly IDisposable? block;

    private LentBytes(ReadOnlyMemory<byte> bytes, IDisposable? block) => (this.bytes, this.block) = (bytes, block);

    public int Length => bytes.Length;

    public ReadOnlyMemory<byte> Memory => bytes;

    public ReadOnlySpan<byte> Span => bytes.Span;

    /// <summary>Bytes that are already in memory, as a download's, which stay their owner's.</summary>
    public static LentBytes Of(byte[] bytes) => new(bytes, null);

    /// <summary>A file's bytes, read into a block of their own; null if it cannot be read.</summary>
    public static LentBytes? Read(string path)
    {
        NativeBlock? block = null;
        try
        {
            using var file = File.OpenHandle(path);
            block = new NativeBlock((int)RandomAccess.GetLength(file));
            var into = block.GetSpan();
            var read = 0;
            while (read < into.Length && RandomAccess.Read(file, into[read..], read) is > 0 and var count)
                read += count;
            return new LentBytes(block.Memory[..read], block);
        }
        catch (IOException)
        {
            ((IDisposable?)block)?.Dispose();
            return null;
        }
        catch
        {
            ((IDisposable?)block)?.Dispose();
            throw;
        }
    }

    public void Dispose() => block?.Dispose();
}
