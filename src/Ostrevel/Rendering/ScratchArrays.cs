using System.Runtime.InteropServices;

namespace Ostrevel.Desktop;

/// <summary>One reusable array of each length, for calls that take no span.</summary>
internal sealed class ScratchArrays<T>
{
    private readonly Dictionary<int, T[]> arrays = [];

    public T[] OfLength(int length) => CollectionsMarshal.GetValueRefOrAddDefault(arrays, length, out _) ??= new T[length];
}
