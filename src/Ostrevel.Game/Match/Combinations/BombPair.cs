namespace Ostrevel.Game;

/// <summary>The kinds of two swapped pieces, in either order.</summary>
public readonly record struct BombPair(ChipType a, ChipType b)
{
    public bool Equals(BombPair other) => (a, b) == (other.a, other.b) || (a, b) == (other.b, other.a);

    /// <summary>Whether the pairs are the same; pairs have no order.</summary>
    public bool CompareTo(BombPair pair) => Equals(pair);

    public override int GetHashCode() => (int)a + (int)b;
}
