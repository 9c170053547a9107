using System.Runtime.CompilerServices;

namespace Ostrevel.Engine;

/// <summary>A few parts of the screen, held in place, so that a frame that names them allocates nothing.</summary>
public struct Parts<T>
    where T : struct
{
    /// <summary>More parts than this are taken together in fewer, larger ones: each costs a clip and an update of its own.</summary>
    public const int Most = 4;

    private Room room;

    public int Count { get; private set; }

    public readonly T this[int index] => (uint)index < (uint)Count ? room[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Adds a part at the end; one more than <see cref="Most"/> is room for the one that is about to be taken into another.</summary>
    public void Add(T part) => Insert(Count, part);

    public void Insert(int index, T part)
    {
        for (var i = Count; i > index; i--)
            room[i] = room[i - 1];
        room[index] = part;
        Count++;
    }

    public void Set(int index, T part)
    {
        _ = this[index];
        room[index] = part;
    }

    public void RemoveAt(int index)
    {
        for (var i = index; i < Count - 1; i++)
            room[i] = room[i + 1];
        Count--;
    }

    public override readonly string ToString()
    {
        var parts = new string[Count];
        for (var i = 0; i < Count; i++)
            parts[i] = room[i].ToString()!;
        return string.Join(", ", parts);
    }

    [InlineArray(Most + 1)]
    private struct Room
    {
        private T first;
    }
}
