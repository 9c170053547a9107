namespace Ostrevel.Game;

/// <summary>One value for each side of a cell.</summary>
public sealed class SideMap<T>
{
    private readonly T[] values = new T[Utils.allSides.Length + 1];

    public ref T this[Side side] => ref values[(int)side];
}
