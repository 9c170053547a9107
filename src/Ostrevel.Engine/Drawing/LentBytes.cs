using System.Buffers;

namespace Ostrevel.Engine;

/// <summary>
/// A file's bytes in an array that may be lent from a pool, and so be longer than they are. A picture's PNG is read
/// again each time it is decoded at another size, and an array of its own for each read would be a large object, which
/// only a full collection frees. Whoever takes them gives them back with <see cref="Dispose"/> once read, on whatever
/// thread: the pool is one for all threads, where the runtime's shared pool would keep an array given back on a worker
/// for that worker alone.
/// </summary>
public readonly struct LentBytes : IDisposable
{
    /// <summary>Room for the largest of the baked pictures, and for two decoded side by side in each size before more are made.</summary>
    private static readonly ArrayPool<byte> Pool = ArrayPool<byte>.Create(maxArrayLength: 4 * 1024 * 1024, maxArraysPerBucket: 2);

    private readonly byte[] array;
    private readonly bool isLent;

    private LentBytes(byte[] array, int length, bool isLent) => (this.array, Length, this.isLent) = (array, length, isLent);

    public int Length { get; }

    public ReadOnlyMemory<byte> Memory => array.AsMemory(0, Length);

    public ReadOnlySpan<byte> Span => array.AsSpan(0, Length);

    /// <summary>Bytes that are already in memory, as a download's, which stay their owner's.</summary>
    public static LentBytes Of(byte[] bytes) => new(bytes, bytes.Length, isLent: false);

    /// <summary>A file's bytes, read into an array from the pool; null if it cannot be read.</summary>
    public static LentBytes? Read(string path)
    {
        try
        {
            using var file = File.OpenHandle(path);
            var length = (int)RandomAccess.GetLength(file);
            var array = Pool.Rent(length);
            var read = 0;
            while (read < length && RandomAccess.Read(file, array.AsSpan(read, length - read), read) is > 0 and var count)
                read += count;
            return new LentBytes(array, read, isLent: true);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (isLent)
            Pool.Return(array);
    }
}
