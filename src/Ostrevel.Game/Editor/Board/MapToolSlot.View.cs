/*
 * Draws one cell as a stack of pictures under objParent. Refresh sums up everything the cell shows
 * in one text and rebuilds the children only when that differs from drawnAs, which matters because
 * RefreshBoard calls it for every cell after each edit. Floor, Tiles, Contents, Marks and Walls
 * each give a list in which null stands for a layer that is not shown. Values come from Map and
 * the manager at each drawing, so an edit needs only a later Refresh to appear.
 */
namespace Ostrevel.Game.Editor;

public sealed partial class MapToolSlot
{
    /// <summary>A cell is drawn this wide, at half scale.</summary>
    public const float Side = 100;

    /// <summary>From one cell to the next, on the screen.</summary>
    public const float Pitch = Side / 2;

    /// <summary>
    /// In the cell's own units, before the half scale: a mark centred 32 from the middle reaches 32
    /// + 18.5 = 50.5, about the cell's edge at 50.
    /// </summary>
    private const float MarkSide = 37;
    private const float Corner = 32;
    private const float CoverShare = 0.9f;
    private const float AbsentAlpha = 0.35f;

    private static readonly Color GeneratorLabel = Color.Hex(0xfcba5a);

    private string drawnAs = "";

    /// <summary>
    /// The name gives y before x. The node is 100 wide at scale 0.5, so offsets of its children are
    /// in units of the unscaled side. Column 0 lies at (0 - 4) · 50 = -200 and column 8 at 200.
    /// </summary>
    public Node objParent { get; } = new Node($"{position.y}x{position.x}").Sized(Side, Side).Scaled(Pitch / Side).At(PlaceOf(position.x, position.y)).Solid();

    /// <summary>From the board's centre.</summary>
    public static Vector2 PlaceOf(float x, float y) => new Vector2(x - (MapData.MaxWidth - 1) / 2f, y - (MapData.MaxHeight - 1) / 2f) * Pitch;

    /// <summary>Draws the cell anew, if anything that it shows has changed.</summary>
    public void Refresh()
    {
        var editor = MapToolManager.Instance;
        // Whatever the drawing methods read must be in here, either through the cell's level text
        // or as an entry of its own; otherwise a change to it leaves the old picture standing. The
        // two tutorial marks share one entry because they look the same.
        var look = (Map.GetSlotInfoJsonFormat(x, y, editor.Level.target), IsEntryGate, IsExitGate, IsFirstTutorial || IsSecondTutorial,
            editor.GeneratorLabelOf(this), editor.WaitingRail == this, editor.ShowsDirections, editor.ShowsFigures).ToString();
        if (look == drawnAs)
            return;

        drawnAs = look;
        objParent.DestroyChildren();

        // The brushes leave an absent cell bare, but the level text may give it tiles and walls, and a save keeps them.
        if (IsNull)
            objParent.With([Fill.Create(Color.White.WithAlpha(0.04f), 12).Filling(6, 6), .. Tiles().Select(tile => tile?.Faded(AbsentAlpha)), .. Walls()]);
        else
            objParent.With([.. Floor(editor), .. Tiles(), .. Contents(editor), .. Marks(editor), .. Walls()]);
    }

    /// <summary>
    /// The picture is looked up only when the layer is shown, so callers may pass a key such as B0
    /// for a cell that has no such tile.
    /// </summary>
    private static Node? Layer(bool isShown, string key, float side = Side) => isShown ? Image.Create(BrushPictures.Find(key), side).Named(key) : null;

    /// <summary>
    /// Order 2 puts marks above the figure, at 1, and below the walls, at 3.
    /// </summary>
    private static Node? Mark(bool isShown, string key, float atX, float atY) => Layer(isShown, key, MarkSide)?.At(atX, atY).Ordered(2);

    private static Label Caption(string text, Color color, float width = 44) =>
        Label.Create(text, new TextStyle(26, color) { Heavy = true, Outline = 5, OutlineColor = ToolKit.Sunken }, width, 36);

    /// <summary>
    /// Cells alternate by the parity of x + y: (0,0) is light and (1,0) dark. A cell waiting for
    /// its rail's next cell already shows a rail, though the sub-map has none there yet.
    /// </summary>
    private Node?[] Floor(MapToolManager editor) =>
    [
        Image.Create((x + y) % 2 == 0 ? "Board/Cell/light" : "Board/Cell/dark", Side),
        Layer(isRail || editor.WaitingRail == this, Map.railImage[x, y] > 0 ? $"RI{Map.railImage[x, y]}" : "Rail"),
    ];

    /// <summary>
    /// Also used for absent cells, where Refresh fades the tiles.
    /// </summary>
    private Node?[] Tiles() =>
    [
        Layer(Map.jellyTile[x, y], "J"),
        Layer(Map.milkTile[x, y], "MK"),
        Layer(Map.rockCandyTile[x, y] > 0, $"B{Map.rockCandyTile[x, y]}"),
    ];

    private Node?[] Contents(MapToolManager editor)
    {
        var (block, colour, powerup) = (Map.blocks[x, y], Map.chips[x, y], (Powerup)Map.powerUps[x, y]);
        // A cell without a chip is written as an empty piece; otherwise the power-up decides the
        // type. The layer below leaves the piece out when the block has no room for it, or when
        // the colour is 0 and there is no power-up.
        var piece = MapData.GetChipJsonFormat(colour == MapBoardData.NoChip ? ChipType.Empty : MapData.GetChipTypeFromPower(powerup), colour);
        // The knot's picture is turned by 90 degrees on a ribbon that touches the top. Without a
        // ribbon the comparison with true gives false. Game.Side is written out because Side alone
        // is the width constant here.
        var isUpright = RibbonShape.Find(Map.ribbon[x, y])?.Touches(Game.Side.Top) == true;
        return
        [
            Layer(MapData.LeavesRoomForChip(block) && (colour, powerup) != (0, Powerup.None), piece, Side * CoverShare),
            block == IBlockType.None ? null : Obstacle(block),
            Layer(Map.tunnel[x, y] > 0, $"TN{Map.tunnel[x, y]}"),
            Layer(Map.ribbon[x, y] > 0, $"RBN{Map.ribbon[x, y]:00}"),
            Layer(Map.knot[x, y] > 0, $"KNOT.{Map.knot[x, y]}")?.Rotated(isUpright ? 90 : 0),
            Layer(Map.yarn[x, y], "YARN"),
            Layer(Map.clothButton[x, y] > 0, $"CBTN.{Map.clothButton[x, y]}", Side * CoverShare),
            editor.ShowsFigures ? Figure() : null,
            editor.ShowsDirections ? Arrow() : null,
        ];
    }

    private Node?[] Marks(MapToolManager editor)
    {
        // The number comes from the menu of the cell's kind of generator, and the mark is drawn
        // only when it is above 0.
        var (generatorNo, isHighlighted) = editor.GeneratorLabelOf(this);
        // Bring-down marks show only under goals that use them, the same test by which
        // SetBringDown refuses. A gate for both entry and exit draws the exit 12 to the side, so
        // that both can be seen.
        var hasBringDown = MapData.HasBringDownCells(editor.Level.target);
        return
        [
            Map.dicRailNextPosition.TryGetValue(boardPosition, out var next) ? Caption($"({next.x},{next.y})", Color.White, 80).At(0, -34).Node : null,
            Mark(IsEntryGate, "GateEnter", 0, Corner),
            Mark(IsExitGate, "GateExit", IsEntryGate ? 12 : 0, Corner),
            Mark(generatorNo > 0, isGenerator ? "G" : "GS", -Corner, Corner)?.With(Caption($"{generatorNo}", isHighlighted ? ToolKit.Alert : GeneratorLabel).At(24, -9)),
            Mark(hasBringDown && (Map.bringDownGenerator[x, y] || Map.bringDownGoal[x, y]), Map.bringDownGenerator[x, y] ? "BDS" : "BDE", Corner, Corner),
            Mark(IsFirstTutorial || IsSecondTutorial, "Tutorial", Corner, -Corner),
            Mark(Map.safeObsSlot[x, y], "Safe", -Corner, -Corner),
        ];
    }

    /// <summary>
    /// A wall lies on the edge towards the next y (WH) or the next x (WV), half over the
    /// neighbouring cell, so it is ordered above the other layers.
    /// </summary>
    private Node?[] Walls() => [Layer(Map.wallsH[x, y], "WH")?.At(0, Side / 2).Ordered(3), Layer(Map.wallsV[x, y], "WV")?.At(Side / 2, 0).Ordered(3)];

    private Node Obstacle(IBlockType block)
    {
        // For a number chocolate, the last character of the sprite's key is replaced by the cell's
        // number, so a key ending in 1 ends in 4 for number 4. If no such sprite is found, the
        // palette picture stays.
        var picture = Image.Create(BrushPictures.Find(MapData.GetBlockJsonFormat(block)), Side * 0.96f);

        // A number chocolate's palette picture is that of the first one.
        if (MapData.IsNumberChocolate(block))
            picture.Sprite = Resources.FindSprite($"{picture.Sprite!.Key[..^1]}{Map.inOrder[x, y]}") ?? picture.Sprite;
        return picture;
    }

    /// <summary>The usual direction is faint and the others are not, so that they stand out.</summary>
    private Node Arrow()
    {
        var direction = Map.dropDirection[x, y];
        var arrow = Image.Create(BrushPictures.Find(BrushKeys.Directions[(int)direction]), Side * 0.6f);
        // A locked direction is never faint, even when it points down.
        arrow.Color = (Map.dropLock[x, y] ? ToolKit.Alert : Color.White).WithAlpha(direction == DropDirection.Down && !Map.dropLock[x, y] ? 0.12f : 0.75f);
        return arrow;
    }

    private Node? Figure()
    {
        // The size is stored at one cell only, and the figure is drawn from there across its
        // neighbours.
        if (Map.rescueGinerManSize[x, y] is not (not RescueGingerManSize.Null and var size))
            return null;
        var (width, height) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        // The picture is upright, so a figure wider than high is made with its sides swapped and
        // then turned. The offset centres it over its cells, towards higher x and lower y: 2 by 3
        // moves it by (50, -100).
        return Image.Create(BrushPictures.Find($"RB{width}{height}"), Math.Min(width, height) * Side, Math.Max(width, height) * Side)
            .At((width - 1) * Side / 2, (1 - height) * Side / 2).Rotated(width > height ? 90 : 0).Faded(0.7f).Ordered(1);
    }
}
