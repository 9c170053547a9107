/*
 * Lets pieces fall, slide, enter and teleport on small boards, and checks where they come to rest
 * and how entering ones are drawn. Boards are written as one line with "|" between the rows, the
 * top row first, and Picture gives the result in the same form. Tests that add a direction put it
 * behind each E, so one layout can flow any way. The drawing test swaps in ClipRecorder, which
 * keeps the clips in force at each sprite.
 */
namespace Ostrevel.Tests;

public sealed class FallingTests
{
    /// <summary>
    /// Equal weights for all six colours, for boards whose generators pick their own pieces.
    /// </summary>
    private const string SixColours = "colours 1 1 1 1 1 1";

    /// <summary>
    /// With ":DR" the text "E:G" becomes "E:DR:G". The generators stand on the side that the pieces
    /// come from, so for ":DU" they are in the bottom row.
    /// </summary>
    [Theory]
    [InlineData("E:G E:G E:G|E E E|E E E")]
    [InlineData("E E E|E E E|E:G E:G E:G", ":DU")]
    [InlineData("E:G E E|E:G E E|E:G E E", ":DR")]
    [InlineData("E E E:G|E E E:G|E E E:G", ":DL")]
    [InlineData("E:G E:G E:G|E - E|E E E")]
    [InlineData("E:G E:G E:G|E E:WH:G E|E:WV E E")]
    [InlineData("E:G E:G E:G|E:RAIL1101 E:RAIL2101 E:RAIL0101|E E E")]
    [InlineData("- E:G -|E E E|E E E")]
    [InlineData("E:G:DRL E:DRL E:DDL|E:DDL E:DLL E:DLL|E:DRL E:DRL E:DDL")]
    public void An_empty_board_fills_and_comes_to_rest(string rows, string direction = "")
    {
        using var game = TestGame.Level(rows.Replace("E", "E" + direction).Replace('|', '\n'), SixColours);

        game.RunUntil(() => game.IsPlayersTurn && game.Board.Cells.All(cell => cell.GetChip() != null));

        // Being at rest also means that the piece on screen and the board data agree, and that no
        // piece is left half faded.
        Assert.All(game.Board.Cells, cell =>
        {
            var piece = cell.GetChip()!;
            Assert.True(piece.Node.Position.IsAt(cell.Node.Position));
            Assert.Equal((piece.id, 1), (game.Board.boardData.chips[cell.x, cell.y], piece.Node.Alpha));
        });
    }

    /// <summary>
    /// A wall or TN1 stops the fall, while TN2 lets it through. In the last case N3 drops to the
    /// bottom of its own column, so N1 must not slide into that cell first.
    /// </summary>
    [Theory]
    [InlineData("N1|E|E", "E|E|N1")]
    [InlineData("N1|E:WH|E", "N1|E|E")]
    [InlineData("N1|E:TN1|E", "N1|E|E")]
    [InlineData("N1|E:TN2|E", "E|E|N1")]
    [InlineData("N1 -|N2 E", "E -|N2 N1")]
    [InlineData("N1:DDL -|N2 E", "N1 -|N2 E")]
    [InlineData("- N3|N1 E|N2 E", "- E|N1 E|N2 N3")]
    public void Pieces_fall_where_they_may_and_slide_only_where_nothing_will_fall(string before, string after)
    {
        using var game = TestGame.Level(before.Replace('|', '\n'));

        game.Run(2);

        Assert.Equal(after, game.Picture().Replace('\n', '|'));
    }

    /// <summary>
    /// A pause of 0 has no end here: the cell is still shut after two seconds. Given last, 0
    /// overrides the half second, and given first, it is overridden.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, false)]
    [InlineData(0.5f, 0, true)]
    public void The_last_pause_decides_when_a_cell_opens_again(float first, float second, bool staysShut)
    {
        using var game = TestGame.Level("N1\nN2");
        var cell = game.Cell(0, 0);

        cell.PauseGravity(first);
        cell.PauseGravity(second);
        // Emptying the lower cell gives N1 a place to fall to, so whether it falls shows whether
        // the cell is open.
        cell.GetChip()!.HideChip(false);
        game.Run(2);

        Assert.Equal(staysShut ? "N1\nE" : "E\nN1", game.Picture());
    }

    /// <summary>
    /// 03 is the generator's cell, x = 0 and y = 3. The first piece out falls furthest, so the
    /// column reads as the list backwards from the top.
    /// </summary>
    [Theory]
    [InlineData("G", "drop 03=N1:N2H:N0W:N3", "N3|N0W|N2H|N1")]
    [InlineData("GS", "drop GS|03=N0W-5", "N0W|N0W|N0W|N0W")]
    public void A_generator_drops_what_its_table_says(string generator, string drops, string column)
    {
        using var game = TestGame.Level($"E:{generator}\nE\nE\nE", drops);

        game.Run(3);

        Assert.Equal(column, game.Picture().Replace('\n', '|'));
    }

    [Fact]
    public void Only_as_many_goal_pieces_enter_as_the_level_keeps_in_view()
    {
        // The level asks for five N0D, but KeepShow:2 lets two stand on the board at a time, so
        // the other two cells fill with other pieces.
        using var game = TestGame.Level("E:G:BDS\nE\nE\nE", "goal BringDown;collect N0D:5;mode KeepShow:2");

        game.Run(3);

        Assert.Equal([true, true, false, false], game.Board.Cells.Select(cell => cell.GetChip()!.chipType == ChipType.BringDown));
    }

    [Theory]
    [InlineData("E:G|E|E", 0, 2, "")]
    [InlineData("E:G E E", 0, 0, ":DR")]
    public void A_new_piece_is_seen_only_as_far_as_it_has_come_over_its_cell_edge(string rows, int x, int y, string direction)
    {
        var renderer = new ClipRecorder();
        using var game = TestGame.Level(rows.Replace("E", "E" + direction).Replace('|', '\n'), SixColours, renderer: renderer);
        var cell = game.Cell(x, y);
        var taken = cell.GetChip()!;
        // The piece leaves its cell before it goes back to the pool, which leaves the cell empty
        // for the generator to fill.
        taken.ParentRemove();
        PoolManager.PoolGameBlocks.Despawn(taken.Node);

        // Less than 50 units from the centre, the new piece is partly over the edge, which lies
        // half a cell out.
        game.RunUntil(() => cell.GetChip() is { } entering && Vector2.Distance(entering.Node.Position, cell.Node.Position) < 50);
        var piece = cell.GetChip()!;
        // The way from the piece to the cell gives the direction of entry, so the same lines serve
        // falling down and moving right.
        var inward = (cell.Node.Position - piece.Node.Position).Normalized();
        var edge = cell.Node.Position - inward * BoardManager.slotoffset / 2;
        // Two points, 4 units to either side of the edge, show that the clip ends there and not
        // just somewhere near.
        var (beyond, within) = (OnScreen(edge - inward * 4), OnScreen(edge + inward * 4));

        var entering = renderer.SpritesAt(game, OnScreen(piece.Node.Position));
        game.Settle();
        var landed = renderer.SpritesAt(game, OnScreen(piece.Node.Position));

        // Assert.All passes on an empty list, so this makes sure that a sprite was found at all.
        Assert.NotEmpty(entering);
        Assert.All(entering, clips => Assert.Equal((false, true), (ClipRecorder.Shows(clips, beyond), ClipRecorder.Shows(clips, within))));
        // Once the piece has landed, the clip must be gone, or the part of a sprite that reaches
        // past the edge would stay cut off.
        Assert.All(landed, clips => Assert.True(ClipRecorder.Shows(clips, beyond)));
    }

    [Fact]
    public void A_teleport_carries_its_piece_over_and_its_lightning_goes_out()
    {
        using var game = TestGame.Level("N1 - E");

        game.Cell(0, 0).Node.Add(new SlotTeleport { targetID = 3 });
        // Waiting until the lightning is there gives the last assertion its worth: it went out,
        // rather than never having been lit.
        game.RunUntil(() => game.World.Find<Lightning>() != null);
        game.Run(2);

        Assert.Equal("E - N1", game.Picture());
        Assert.Null(game.World.Find<Lightning>());
    }

    private static Vector2 OnScreen(Vector2 world) => Camera.Main.WorldToScreen(world);

    /// <summary>Notes the clips that each sprite is drawn inside.</summary>
    private sealed class ClipRecorder : NullRenderer
    {
        /// <summary>
        /// The clips open at this moment. A sprite drawn with none open gets an empty array, and
        /// Shows then answers true for any point.
        /// </summary>
        private readonly Stack<(Shape Shape, Matrix3x2 Inverse)> clips = [];
        private readonly List<(string Name, Vector2 Place, (Shape, Matrix3x2)[] Clips)> sprites = [];

        /// <summary>Whether a point, on the screen, lies inside every one of the clips.</summary>
        public static bool Shows((Shape Shape, Matrix3x2 Inverse)[] clips, Vector2 point) =>
            clips.All(clip => clip.Shape.Contains(Vector2.Transform(point, clip.Inverse)));

        /// <summary>Draws a frame and answers the clips of each piece's sprite drawn within a quarter of a cell of a point.</summary>
        public List<(Shape, Matrix3x2)[]> SpritesAt(TestGame game, Vector2 point)
        {
            // Forgets earlier frames, so that the answer holds sprites of this one frame.
            sprites.Clear();
            game.World.Render();
            return sprites.Where(sprite => sprite.Name.StartsWith("Pieces/", StringComparison.Ordinal) && Vector2.Distance(sprite.Place, point) < BoardManager.slotoffset / 4)
                .Select(sprite => sprite.Clips).ToList();
        }

        /// <summary>
        /// The clips are copied, because the stack goes on changing while the rest of the frame is
        /// drawn.
        /// </summary>
        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend) =>
            sprites.Add((sprite.Key, transform.Translation, [.. clips]));

        public override void PushClip(in Matrix3x2 transform, Vector2 size, float cornerRadius)
        {
            // The corner radius is left out: the box becomes four plain points around its centre,
            // and the other overload does the rest.
            var box = Rect.Around(Vector2.Zero, size);
            PushClip(new Shape([[box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)]]), transform);
        }

        public override void PushClip(Shape shape, in Matrix3x2 transform)
        {
            // Keeping the inverse lets Shows bring a screen point into the shape's own space.
            Matrix3x2.Invert(transform, out var inverse);
            clips.Push((shape, inverse));
        }

        public override void PopClip() => clips.Pop();
    }
}
