/*
 * Sends pointer and key events to small scenes and checks what the controls make of them. Handlers
 * write into the Journal, and AssertNoted compares what was written since the last such check with
 * a line of words, so the order of events counts as well as their presence. Layout is checked
 * through the positions and sizes read back from nodes. Most numbers follow from boxes centred on
 * their positions: a button 100 wide at 0 reaches from -50 to 50.
 */
namespace Ostrevel.Tests;

public sealed class UiTests : EngineTest
{
    [Fact]
    public void A_click_within_one_frame_goes_to_what_is_drawn_in_front()
    {
        Canvas.Create("front", depth: 2).With(NotingButton("over").At(40, 0));
        // At -30 only this canvas is hit, where the later sibling wins and the lower order loses;
        // at 30 the front canvas covers it.
        Canvas.Create("back", depth: 1).With(NotingButton("earlier"), NotingButton("later"), NotingButton("sunk").Ordered(-1));

        Game.Click(new Vector2(-30, 0));
        Game.Click(new Vector2(30, 0));

        AssertNoted("later over");
    }

    [Fact]
    public void A_collider_is_picked_by_the_drawing_order_and_its_own_outline()
    {
        var square = new Shape([[new(-50, -50), new(50, -50), new(50, 50), new(-50, 50)]]);
        // Half of the square, cut along x + y = 0: it holds (-20, -20) but not (30, 30), which
        // falls through to the raised node.
        var wedge = new Shape([[new(-50, -50), new(50, -50), new(-50, 50)]]);
        new Node("board").Ordered(10).With(new Node("raised").Ordered(5).Having(new PolygonCollider(square)));
        new Node("effect").OnLayer(SortingLayer.GameEffect).Having(new PolygonCollider(wedge));
        new Node("behind").Having(new BoxCollider(new(400, 400)));

        Assert.Equal(["effect", "raised", "behind", null], new Vector2[] { new(-20, -20), new(30, 30), new(100, 0), new(300, 0) }.Select(point => Collider.At(point)?.Node.Name));
    }

    [Fact]
    public void Polling_sees_the_press_the_drag_and_the_release_of_an_instant_swipe()
    {
        new Node().Add(new Probe([]) { WhenUpdated = () => Journal.Add($"{Input.WasPressed()}/{Input.IsHeld()}/{Input.Pointer.X}") });

        // All three events arrive together, yet each state must last for an update of its own. The
        // pointer's stop at 50 is passed over.
        Game.Send(InputEvent.PointerDown(Vector2.Zero), InputEvent.PointerMove(new Vector2(50, 0)), InputEvent.PointerUp(new Vector2(60, 0)));

        AssertNoted("True/True/0 False/True/60 False/False/60");
    }

    [Fact]
    public void Input_is_free_when_the_last_hold_is_released()
    {
        var button = NotingButton("click");
        var (first, second) = (Input.Hold(), Input.Hold());

        first.Dispose();
        // A second disposal of the same hold must not count as the release of the other.
        first.Dispose();
        Game.Click(button);
        AssertNoted("");

        second.Dispose();
        Game.Click(button);
        AssertNoted("click");
    }

    [Fact]
    public void Setting_a_control_runs_its_handler_only_on_a_change_and_never_silently()
    {
        var slider = new Node().Add(new Slider(0, 10) { WholeNumbers = true });
        slider.Changed += value => Journal.Add($"{value}");

        // 4.2 rounds to the 4 already held and runs nothing; 99 is cut to the upper bound, 10.
        foreach (var value in new[] { 4, 4.2f, 99 })
            slider.Value = value;
        slider.SetSilently(2);

        AssertNoted("4 10");
        Assert.Equal(2, slider.Value);
    }

    [Fact]
    public void Rows_and_grids_follow_what_they_hold_and_anchored_nodes_follow_their_parent()
    {
        Node[] boxes = [new Node().Sized(40, 20), new Node().Sized(60, 40), new Node().Sized(20, 20)];
        var row = Layout.Row(10, boxes);
        // The width is 40 + 60 + 20 and two gaps of 10. From the left edge at -70 the centres fall
        // at -50, 10 and 60, and the tallest box gives the height.
        Assert.Equal((new Vector2(140, 40), -50f, 10f, 60f), (row.Size, boxes[0].Position.X, boxes[1].Position.X, boxes[2].Position.X));

        boxes[1].SetActive(false);
        boxes[0].Size = new Vector2(70, 20);
        // A hidden box gives up its gap too: 70 + 10 + 20 = 100, with centres at -50 + 35 and 50 -
        // 10.
        Assert.Equal((new Vector2(100, 20), -15f, 40f), (row.Size, boxes[0].Position.X, boxes[2].Position.X));

        Node[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Node().Sized(10, 10))];
        Layout.Grid(2, 2, cells);
        // Cells of 10 with gaps of 2 stand 12 apart, two to a row. The fifth keeps to the left
        // column instead of the middle.
        Assert.Equal([(-6, 12), (6, 12), (-6, 0), (6, 0), (-6, -12)], cells.Select(cell => ((int)cell.Position.X, (int)cell.Position.Y)));

        var panel = new Node().Sized(200, 100);
        var corner = new Node().At(Anchors.TopRight, -10, -10).Under(panel);
        panel.Size = new Vector2(400, 300);
        // Half of the new size, (200, 150), less the offset of 10 on each axis.
        Assert.Equal(new Vector2(190, 140), corner.Position);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_the_mask_hides_rows_from_the_pointer()
    {
        var list = ScrollView.Create(Layout.Column(0, NotingButton("1"), NotingButton("2"), NotingButton("3")), 100, 100);

        // The second row lies here, but outside the view of 100 by 100, so the mask keeps the
        // click from it.
        Game.Click(new Vector2(0, -100));
        // Longer than the 200 by which the rows overrun the view, so the list stops at its last
        // row.
        Game.Drag(new Vector2(0, -40), new Vector2(0, 400));
        AssertNoted("");

        Game.Click(list);
        AssertNoted("3");
    }

    [Fact]
    public void A_drag_is_dropped_on_what_it_ends_over_and_is_never_a_click()
    {
        new Node("card").Sized(100, 100).At(-200, 0).Solid().Add(new Noting(Journal, "card"));
        new Node("bin").Sized(100, 100).At(200, 0).Solid().Add(new Noting(Journal, "bin"));

        Game.Drag(new Vector2(-200, 0), new Vector2(200, 0));
        // Takes the pointer off the bin, so that no hover is left over for the second drag.
        Game.Send(InputEvent.PointerMove(new Vector2(0, 300)));

        AssertNoted("card.enter card.down card.exit card.begin bin.enter card.up bin.drop card.end bin.exit");

        // Press and release are both over the card, yet it gets a drop and not a click.
        Game.Drag(new Vector2(-200, 0), new Vector2(-200, 40));
        AssertNoted("card.enter card.down card.begin card.up card.drop card.end");
    }

    // The release that the window hears after it lost the focus, as when another window took it while the button
    // stayed down, is not the end of the press: the focus ended it.
    [Theory]
    [InlineData(false, "card.enter card.down card.up", "card.exit bin.enter bin.down bin.up bin.click")]
    [InlineData(true, "card.enter card.down card.exit card.begin bin.enter card.up card.end", "bin.down bin.up bin.click")]
    public void A_press_ends_with_the_focus_with_no_click_or_drop_and_the_next_press_is_heard(bool drags, string lost, string after)
    {
        new Node("card").Sized(100, 100).At(-200, 0).Solid().Add(new Noting(Journal, "card"));
        new Node("bin").Sized(100, 100).At(200, 0).Solid().Add(new Noting(Journal, "bin"));

        Game.Send(InputEvent.PointerDown(new Vector2(-200, 0)));
        // The first move leaves the card and begins the drag; the second brings it over the bin,
        // which must still get no drop.
        if (drags)
            Game.Send(InputEvent.PointerMove(new Vector2(0, 0)), InputEvent.PointerMove(new Vector2(200, 0)));
        Game.Send(InputEvent.FocusLost());
        AssertNoted(lost);

        // Nothing is noted for this release itself. Without a drag the pointer was still on the
        // card, so the click that follows first notes its exit and the bin's enter.
        Game.Send(InputEvent.PointerUp(drags ? new Vector2(200, 0) : new Vector2(-200, 0)));
        Game.Click(new Vector2(200, 0));
        AssertNoted(after);
    }

    [Fact]
    public void A_focused_field_takes_the_keys_and_edits_whole_characters()
    {
        var field = new Node().Sized(100, 40).Add(new InputField(Label.Create("", Lettering.Body(), 100, 40)) { Value = "old" });
        field.EditEnded += Journal.Add;

        Game.Click(field);
        // The first typing replaces "old". The emoji takes two chars of the string, and the one
        // Backspace has to remove both.
        Game.Type("a😀c");
        Game.Press(Key.Left);
        Game.Press(Key.Backspace);
        Game.Type("b");
        // A click elsewhere takes the focus away, which ends the edit and reports the text.
        Game.Click(new Vector2(300, 0));

        AssertNoted("abc");
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void A_dropdown_unfolds_and_takes_the_clicked_row()
    {
        var dropdown = new Node("list").Sized(100, 30).Add(new Dropdown((_, _) => new Node().Sized(100, 30).Add(new Button()), () => new Node()) { Options = ["a", "b"] });

        Game.Tap("list");
        Game.Tap("b");

        // The value is the index of the option, so "b" is 1.
        Assert.Equal(1, dropdown.Value);
        Assert.Null(Game.World.Find<ScrollView>());
    }

    private Button NotingButton(string name) => new Node(name).Sized(100, 100).Add(new Button(() => Journal.Add(name)));

    /// <summary>
    /// Notes each pointer event under the node's name, for tests that check the order in which two
    /// nodes hear them.
    /// </summary>
    private sealed class Noting(List<string> journal, string name) : Component, IPressHandler, IHoverHandler, IDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => journal.Add($"{name}.down");

        public void OnPointerUp(PointerEvent pointer) => journal.Add($"{name}.up");

        public void OnClick(PointerEvent pointer) => journal.Add($"{name}.click");

        public void OnPointerEnter(PointerEvent pointer) => journal.Add($"{name}.enter");

        public void OnPointerExit(PointerEvent pointer) => journal.Add($"{name}.exit");

        public void OnBeginDrag(PointerEvent pointer) => journal.Add($"{name}.begin");

        public void OnEndDrag(PointerEvent pointer) => journal.Add($"{name}.end");

        public void OnDrop(PointerEvent pointer) => journal.Add($"{name}.drop");
    }
}
