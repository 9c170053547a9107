namespace Ostrevel.Game;

// Rails: chains of cells that pass their pieces on between turns, through portals where they jump.
public sealed partial class BoardManager
{
    /// <summary>For each rail picture, numbered from 1: the edge by which pieces come in, and that by which they leave.</summary>
    private static readonly ImmutableArray<(Side In, Side Out)> RailPictures =
    [
        (Side.Left, Side.Right), (Side.Right, Side.Left), (Side.Top, Side.Bottom), (Side.Bottom, Side.Top),
        (Side.Bottom, Side.Right), (Side.Left, Side.Bottom), (Side.Top, Side.Left), (Side.Right, Side.Top),
        (Side.Right, Side.Bottom), (Side.Top, Side.Right), (Side.Left, Side.Top), (Side.Bottom, Side.Left),
        (Side.Left, Side.Right), (Side.Right, Side.Left), (Side.Top, Side.Bottom), (Side.Bottom, Side.Top),
    ];

    /// <summary>The first cell of each chain.</summary>
    public readonly List<Slot> listRailStartSlot = [];

    /// <summary>The turn that brings something drawn on a cell's top edge to another edge.</summary>
    private static float TurnOf(Side edge) => TurnOf(edge switch
    {
        Side.Bottom => DropDirection.Up,
        Side.Left => DropDirection.Right,
        Side.Right => DropDirection.Left,
        _ => DropDirection.Down,
    });

    private (Side In, Side Out) RailPictureAt(int x, int y) => RailPictures.ElementAtOrDefault(boardData.railImage[x, y] - 1);

    private Sprite RailSprite(int x, int y) => $"Board/Rail/{(RailPictureAt(x, y) == default ? "plain" : boardData.railImage[x, y])}";

    private void SetRailSlot()
    {
        listRailStartSlot.Clear();
        var portalColour = Rng.Decor.Range(0, MapData.MaxBlockColor);
        foreach (var start in Cells.Where(slot => boardData.rail[slot.x, slot.y] && !slot.isRailRoad))
        {
            listRailStartSlot.Add(start);

            // Stopping at any linked cell, not only at the start, ends a chain that runs into a loop.
            for (var slot = start; !slot.isRailRoad && NextOnRail(slot) is { } next; slot = next)
            {
                (slot.isRailRoad, slot.railNextSlot) = (true, next);
                if (Math.Abs(next.x - slot.x) > 1 || Math.Abs(next.y - slot.y) > 1)
                    PlacePortals(slot, next, portalColour++ % MapData.MaxBlockColor);
            }
        }
    }

    private Slot? NextOnRail(Slot slot)
    {
        if (!boardData.dicRailNextPosition.TryGetValue(new(slot.x, slot.y), out var position))
            return null;

        var next = GetSlot(position.x, position.y);
        if (next == null)
            Skipped("a rail that leads to no cell", slot.x, slot.y);
        return next;
    }

    private void PlacePortals(Slot from, Slot to, int colour)
    {
        var template = $"EffPotal{chipTypesSimple[colour]}";
        Attach(template, from.Node, turn: TurnOf(RailPictureAt(from.x, from.y).Out));
        Attach(template, to.Node, turn: TurnOf(RailPictureAt(to.x, to.y).In));
    }
}
