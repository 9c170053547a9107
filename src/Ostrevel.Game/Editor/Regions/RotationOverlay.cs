/*
 * Draws the sub-map's rotating regions and offers buttons to add or remove them. A region is known
 * by its centre cell, and Centre and Cells must agree on how an even size lies around it.
 */
namespace Ostrevel.Game.Editor;

/// <summary>Places rotating regions: those of odd size on a cell, those of even size on a cell's lower left corner.</summary>
public sealed class RotationOverlay : RegionOverlay
{
    private static MapToolMainMenuSlotSubMenuRotation Menu => MapToolManager.Instance.slotRotationMenu;

    protected override IEnumerable<Node> Regions() => Map.listRotationSlot.Select(region =>
        Area(Centre(region.centerX, region.centerY, region.size), region.size, region.size, Palette.Berry)
            .With(Image.Create(BrushPictures.Find(region.isClockwork ? "Rotation" : "RotationBack"), 70)));

    protected override IEnumerable<Node> Buttons()
    {
        var taken = Map.listRotationSlot.SelectMany(region => Cells(region.centerX, region.centerY, region.size)).ToHashSet();
        foreach (var (x, y) in MapBoardData.Positions)
        {
            var name = $"Turn {x},{y}";
            // The button uses the placed region's own size, since the menu may now be set to
            // another.
            if (Map.listRotationSlot.Find(region => (region.centerX, region.centerY) == (x, y)) is { } placed)
                yield return RegionButton(name, Centre(x, y, placed.size), isSelected: true, () => Map.RemoveRotationSlot(x, y));
            else if (Cells(x, y, Menu.size).All(cell => MapData.IsOnBoard(cell.x, cell.y) && !taken.Contains(cell)))
                yield return RegionButton(name, Centre(x, y, Menu.size), isSelected: false, () => Map.AddRotationSlot(int.IsEvenInteger(Menu.size), x, y, Menu.size, Menu.isClockwise));
        }
    }

    /// <summary>
    /// An even size has no middle cell, so its centre moves half a cell down and left: size 2 at
    /// (4, 4) is centred on (3.5, 3.5).
    /// </summary>
    private static Vector2 Centre(int x, int y, int size) => int.IsEvenInteger(size) ? MapToolSlot.PlaceOf(x - 0.5f, y - 0.5f) : MapToolSlot.PlaceOf(x, y);

    /// <summary>
    /// Integer division puts the extra cell of an even size on the lower side: at centre 4, size 2
    /// covers 3 and 4, and size 3 covers 3 to 5.
    /// </summary>
    private static IEnumerable<BoardPosition> Cells(int centreX, int centreY, int size) =>
        Enumerable.Range(0, size * size).Select(i => new BoardPosition(centreX - size / 2 + i % size, centreY - size / 2 + i / size));
}
