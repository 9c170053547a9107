namespace Ostrevel.Game;

/// <summary>A wall on a cell's top or right edge. It stops falls, slides and swaps, but not matches.</summary>
public sealed class Wall : Component
{
    /// <summary>The cell that carries the wall, also when it moves.</summary>
    public Slot slot = null!;

    /// <summary>On the top edge, not the right one.</summary>
    public bool h;

    public int x => slot.x;

    public int y => slot.y;

    /// <summary>Cuts the link across the wall and two of the diagonals. With no cell behind it, it goes instead, and answers false.</summary>
    public bool Initialize()
    {
        var across = h ? Side.Top : Side.Right;
        if (Near(across) is not { } behind)
        {
            Node.Destroy();
            return false;
        }

        // Both cells know of the wall on their edge.
        behind.SetWall(Utils.MirrorSide(across));
        slot.SetWall(across);
        Near(h ? Side.TopLeft : Side.Top)?.SetWall(Side.BottomRight);
        Near(h ? Side.TopRight : Side.Bottom)?.SetWall(h ? Side.BottomLeft : Side.TopRight);
        return true;
    }

    private Slot? Near(Side side) => BoardManager.main.GetNearSlot(x, y, side);
}
