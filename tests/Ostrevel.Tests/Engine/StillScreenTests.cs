/*
 * Builds one node of each drawable kind in the constructor, then steps the world and asks
 * HasNewPicture after every step. One test makes a single change after a still spell and compares
 * the frame that first reports a picture with the frame of the change; the other counts pictures
 * over spans of time. Both ask once before they count, so that the picture of the set-up is not
 * taken for a later one.
 */
namespace Ostrevel.Tests;

/// <summary>A frame is drawn only when it shows something new, and whatever changes is drawn in the frame of its change.</summary>
public sealed class StillScreenTests : EngineTest
{
    private const string Spark = "Effects/Light/spark";
    private const string Red = "Pieces/Plain/red";
    private const float StillSpell = 10;

    private readonly Node dot, box;
    private readonly Label label;
    private readonly LineRenderer line;
    private readonly ParticleSystem sparks;
    private readonly Animator hopper;

    /// <summary>One thing of each kind, made in the test's world.</summary>
    public StillScreenTests()
    {
        dot = SpriteRenderer.Create(Spark).Node;
        label = Label.Create("Go", new TextStyle(20, Color.White), 100, 30);
        box = Fill.Create(Color.White).Sized(40, 40).At(200, 0).Node;
        line = new Node("line").Add(new LineRenderer { Points = [Vector2.Zero, Vector2.One] });
        sparks = ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 5, Lifetime = 0.5f });
        // Particles in flight would make new pictures during the still spell, so none may live
        // until a test plays the system.
        sparks.Stop(clear: true);
        hopper = SpriteRenderer.Create(Spark).Node.Add(new Animator().Add("Idle", AnimationClip.Still).Add("Hop", new AnimationClip(0.5f).Track("", Channel.Y, 0, 40, 0), next: "Idle"));
    }

    public static TheoryData<string> Changes =>
    [
        "a move", "a turn", "a colour", "a fade", "a sprite", "a text", "a number", "a hidden node", "a new node",
        "the order", "a size", "a point of a line changed in place", "a burst of particles", "an animation",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_still_spell_is_drawn_in_its_frame_and_nothing_before(string change)
    {
        // Only picks the change; the routine below runs it later. The line's point is written into
        // the list itself, so no setter of the renderer tells of it.
        Action act = change switch
        {
            "a move" => () => dot.Position += new Vector2(0.5f, 0),
            "a turn" => () => dot.LocalRotation = 1,
            "a colour" => () => dot.Get<SpriteRenderer>()!.Color = Color.Black,
            "a fade" => () => dot.Alpha = 0.5f,
            "a sprite" => () => dot.Get<SpriteRenderer>()!.Sprite = Red,
            "a text" => () => label.Text = "Gone",
            "a number" => () => label.ShowNumber(7, "0", System.Globalization.CultureInfo.InvariantCulture),
            "a hidden node" => () => dot.SetActive(false),
            "a new node" => () => SpriteRenderer.Create(Spark).At(-100, 0),
            "the order" => () => dot.SortingOrder = 5,
            "a size" => () => box.Size = new Vector2(41, 40),
            "a point of a line changed in place" => () => line.Points[1] = new Vector2(2, 1),
            "a burst of particles" => sparks.Play,
            "an animation" => () => hopper.Play("Hop", skip: 0.1f),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        var changedIn = -1;
        // A second routine with the same wait notes the frame in which the change is made.
        NewHost().StartRoutine(Wait.Then(StillSpell, () => changedIn = Game.World.Time.Frame));
        NewHost().StartRoutine(Wait.Then(StillSpell, act));

        Assert.True(Game.World.HasNewPicture());
        var newFrames = new List<int>();
        // One second past the change leaves room for a late picture to show up with the wrong
        // frame.
        for (var end = StillSpell + 1; Game.World.Time.UnscaledNow < end;)
        {
            Game.Step();
            if (Game.World.HasNewPicture())
                newFrames.Add(Game.World.Time.Frame);
        }

        // Without this check, a change that never ran and a screen that never altered would agree
        // on -1.
        Assert.NotEqual(-1, changedIn);
        Assert.Equal(changedIn, newFrames.FirstOrDefault(-1));
    }

    [Fact]
    public void What_animates_is_drawn_at_its_own_rate_and_settles_when_it_ends()
    {
        // Four sprites share two seconds, half a second each, so the picture alters at 0.5, 1, 1.5
        // and, as the loop starts over, 2: four times in 2.25 seconds.
        var flicker = new AnimationClip(2, loop: true).Frames("", Spark, Red, Spark, Red);
        var blinker = SpriteRenderer.Create(Spark).Node.Add(new Animator().Add("Idle", flicker));
        Game.World.HasNewPicture();

        Assert.Equal(4, NewPicturesOver(seconds: 2.25f));

        blinker.Enabled = false;
        dot.TweenMoveX(100, 1);
        sparks.Play();
        // The tween moves for one second and the burst dies within it, so the last half second
        // adds nothing.
        Assert.InRange(NewPicturesOver(seconds: 1.5f), 60, 61);
        Assert.Equal(0, NewPicturesOver(seconds: 5));
    }

    private int NewPicturesOver(float seconds)
    {
        var count = 0;
        // The small margin keeps rounding in the clock from adding one more step.
        for (var end = Game.World.Time.UnscaledNow + seconds - 1e-4; Game.World.Time.UnscaledNow < end;)
        {
            Game.Step();
            count += Game.World.HasNewPicture() ? 1 : 0;
        }

        return count;
    }
}
