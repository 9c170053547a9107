namespace Ostrevel.Tests;

/// <summary>
/// Where a new picture differs from the one before: what changed, where it was and where it is, and nothing that stayed,
/// in bands of rows that keep changes far apart from one another; and the whole screen where that cannot be told.
/// </summary>
public sealed class NewPictureAreaTests : EngineTest
{
    private readonly Node top, moving, bottom;

    /// <summary>A box that stays, in front of which the other is drawn, so that a change of order shows.</summary>
    public NewPictureAreaTests()
    {
        top = Fill.Create(Color.White).Sized(40, 40).At(-400, 200).Node;
        moving = Fill.Create(Color.White).Sized(40, 40).At(0, 0).Node;
        bottom = Fill.Create(Color.White).Sized(40, 40).At(400, -200).Node;
        Game.World.HasNewPicture();
    }

    public static TheoryData<string, Rect[]> Changes => new()
    {
        { "a move", [new Rect(-20, -20, 140, 40)] },
        { "a node added", [new Rect(290, 90, 20, 20)] },
        { "a node hidden", [new Rect(-20, -20, 40, 40)] },
        { "a clip that moves", [new Rect(-50, -50, 150, 100)] },
        { "changes at the top and the bottom", [new Rect(380, -220, 70, 40), new Rect(-420, 150, 40, 70)] },
        { "more changes apart than there are parts", [new Rect(-5, -305, 10, 70), new Rect(-5, -5, 10, 10), new Rect(-5, 145, 10, 10), new Rect(-5, 295, 10, 10)] },
    };

    public static TheoryData<string> Unknowns =>
        ["a text with no box", "most of the screen", "most of the screen in two parts", "a line through a point that is not a number"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_covers_where_it_was_and_is_and_nothing_that_stayed(string change, Rect[] expected)
    {
        if (change == "a clip that moves")
        {
            // What the clip cuts off reaches far beyond it, but never shows.
            var clip = new Node("clip").Sized(100, 100);
            clip.Add(new Mask());
            Fill.Create(Color.Black).Sized(300, 300).Under(clip);
            Game.World.HasNewPicture();
            clip.Position = new Vector2(50, 0);
        }
        else
        {
            Act(change);
        }

        Assert.True(Game.World.HasNewPicture());
        var parts = Game.World.NewPictureArea!.Value;
        Assert.Equal(expected, Enumerable.Range(0, parts.Count).Select(i => parts[i]));
    }

    [Theory]
    [MemberData(nameof(Unknowns))]
    public void A_change_that_cannot_be_placed_or_covers_most_of_the_screen_is_the_whole_screen(string change)
    {
        Act(change);

        Assert.True(Game.World.HasNewPicture());
        Assert.Null(Game.World.NewPictureArea);
    }

    private void Act(string change)
    {
        switch (change)
        {
            case "a move":
                moving.Position = new Vector2(100, 0);
                break;
            case "a node added":
                Fill.Create(Color.White).Sized(20, 20).At(300, 100);
                break;
            case "a node hidden":
                moving.SetActive(false);
                break;
            case "a text with no box":
                Label.Create("Go", new TextStyle(20, Color.White), 0, 0);
                break;
            case "most of the screen":
                moving.Size = new Vector2(1000, 600);
                break;
            case "most of the screen in two parts":
                (top.Size, bottom.Size) = (new Vector2(Screen.Width, 300), new Vector2(Screen.Width, 300));
                break;
            case "changes at the top and the bottom":
                top.Position = new Vector2(-400, 170);
                bottom.Position = new Vector2(430, -200);
                break;
            case "more changes apart than there are parts":
                foreach (var y in (float[])[-300, -240, 0, 150, 300])
                    Fill.Create(Color.White).Sized(10, 10).At(0, y);
                break;
            case "a line through a point that is not a number":
                new Node("line").Add(new LineRenderer { Points = [Vector2.Zero, new Vector2(float.NaN, 0)] });
                break;
        }
    }
}
