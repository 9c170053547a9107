/*
 * Checks what the engine hands to its renderer: draw order, animated offsets, resting scales,
 * textures, and memory allocated per frame. A Recorder stands in as the renderer of a WorldDriver,
 * and Draw clears its places and rests, renders one frame and returns the places. Most tests build
 * sprites with Dot, whose x position tells them apart in the results, then let game time run and
 * compare what was recorded. Events and Rests stay null until a test sets them, and Draw does not
 * empty Events, so a test sets a new list just before the frames it wants to see.
 */
namespace Ostrevel.Tests;

public sealed class DrawingTests : IDisposable
{
    private const string Spark = "Effects/Light/spark";

    private readonly Recorder recorder = new();
    private readonly WorldDriver game;

    public DrawingTests() => game = new WorldDriver(new Ports { Renderer = recorder });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Drawing_goes_by_camera_then_layer_then_order_then_tree()
    {
        // Each x is the expected place in the order. The canvas at depth 1 comes last although its
        // dot is ordered -50, because the camera counts before the order does.
        Canvas.Create("interface", depth: 1).With(Dot(5).Ordered(-50));
        Dot(4).OnLayer(SortingLayer.GameEffect).Ordered(-50);
        // The child stands at 1 inside a parent at 2, so it is drawn at x = 3. It comes after the
        // dot at 1 because it goes with its parent's order of 3; by an order of 0 and its place in
        // the tree it would come first.
        Dot(2).Ordered(3).With(Dot(1));
        Dot(1);
        Dot(9).Hidden();

        Assert.Equal([1, 2, 3, 4, 5], Draw().Select(place => place.X));
    }

    [Fact]
    public void An_exception_in_one_visual_is_logged_and_the_others_are_drawn()
    {
        new Node().Add<Broken>();
        Dot(1);

        Assert.Single(Draw());
        Assert.IsType<FormatException>(Assert.Single(game.Logs).Exception);
    }

    [Fact]
    public void A_clip_moves_the_picture_but_not_the_node_and_hands_on_to_the_next_state()
    {
        // The empty path means the animator's own node. Three values over one second put the peak
        // of 40 at 0.5 s, where the first check looks; the second run ends at 1.1 s, past the
        // clip's end.
        var hop = new AnimationClip(1).Track("", Channel.Y, 0, 40, 0);
        var dot = Dot(0);
        var animator = dot.Add(new Animator().Add("Idle", AnimationClip.Still).Add("Hop", hop, next: "Idle", trigger: "hop"));

        animator.SetTrigger("hop");
        game.Run(0.5f);
        Assert.Equal(40, Draw()[0].Y, 0.01f);
        // The offset exists only in what is drawn, so code that reads Position does not see the
        // animation.
        Assert.Equal(Vector2.Zero, dot.Position);

        game.Run(0.6f);
        Assert.Equal("Idle", animator.State);
        Assert.Equal(0, Draw()[0].Y);
    }

    [Fact]
    public void Animators_of_one_clip_share_it_and_each_goes_on_alone_leaving_its_node_at_rest_when_it_stops()
    {
        var hop = new AnimationClip(1).Track("", Channel.Y, 0, 40, 0);
        // Playing a bare clip names its state "Idle". Adding "Rest" to the second animator must
        // not show up in the first, though both hold the same clip object.
        var (alone, added) = (Dot(0).Add(Animator.Playing(hop)), Dot(1).Add(Animator.Playing(hop).Add("Rest", AnimationClip.Still)));

        Assert.Equal(["Idle"], alone.States.Select(state => state.Name));
        Assert.Equal(["Idle", "Rest"], added.States.Select(state => state.Name));
        Assert.Same(alone.States.Single().Clip, added.States.First().Clip);
        game.Run(0.5f);
        Assert.Equal([40, 40], Draw().Select(place => place.Y).Select(y => MathF.Round(y)));
        alone.Enabled = false;
        // No time passes between the two draws: switching the animator off is enough to bring its
        // node back to 0, while the other stays at its peak.
        Assert.Equal([0, 40], Draw().Select(place => place.Y).Select(y => MathF.Round(y)));
    }

    [Fact]
    public void A_table_of_states_serves_many_animators_and_a_trigger_led_elsewhere_goes_there_alone()
    {
        var hop = new AnimationClip(1).Track("", Channel.Y, 0, 40, 0);
        var states = AnimatorStates.None.Add("Idle", AnimationClip.Still).Add("Hop", hop, next: "Idle", trigger: "jump");
        // On gives a table in which "jump" leads to "Idle"; the animator that plays the plain
        // table must still go to "Hop" on the same trigger.
        var (hopping, resting) = (Dot(0).Add(Animator.Playing(states)), Dot(1).Add(Animator.Playing(states.On("jump", "Idle"))));

        hopping.SetTrigger("jump");
        resting.SetTrigger("jump");

        Assert.Equal(("Hop", "Idle"), (hopping.State, resting.State));
    }

    [Fact]
    public void A_clip_names_a_moment_inside_each_run_of_one_frame_so_that_a_look_at_those_misses_no_frame()
    {
        const string Red = "Pieces/Plain/red";
        // Four frames share the clip evenly, so the spark covers 0 to 0.75 and red the rest, with
        // another red laid over 0.5 to 0.7. The moments are the middles of those stretches: 0.375,
        // 0.6 and 0.875.
        var clip = new AnimationClip(2).Frames("", Spark, Spark, Spark, Red).Frame("", Red, 0.5f, 0.7f);
        var animator = Dot(0).Add(new Animator().Add("Idle", clip));

        Assert.Equal([0.375f, 0.6f, 0.875f], clip.FrameMoments);
        var shown = clip.FrameMoments.Select(moment =>
        {
            // Moments are fractions of the clip and skip is in seconds, so 0.375 of this
            // two-second clip is 0.75 s.
            animator.Play("Idle", skip: moment * clip.Seconds);
            recorder.Events = [];
            Draw();
            return recorder.Events.Single(line => line.StartsWith("draw ", StringComparison.Ordinal));
        });
        Assert.Equal(["draw art/Effects/Light.png", "draw art/Pieces/Plain.png", "draw art/Pieces/Plain.png"], shown);
    }

    [Fact]
    public void Particles_live_their_lifetime_and_leave_the_rules_chance_alone()
    {
        ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 12, Lifetime = 0.5f, Speed = 100 });

        game.Run(0.4f);
        // At speed 100 for 0.4 s each of the twelve particles is 40 from the origin, whatever its
        // direction.
        Assert.Equal(12, Draw().Count(place => Math.Abs(place.Length() - 40) < 0.01f));
        game.Run(0.2f);
        Assert.Empty(Draw());
        // The rules' generator still gives the first value of seed 0, so the particles drew
        // nothing from it. Were they to share it, a visual effect would change the outcome of
        // play.
        Assert.Equal(new Rng(0).Value, Rng.Rules.Value);
    }

    [Fact]
    public void Particle_systems_share_settings_that_are_equal_colour_for_colour()
    {
        Color[] colors = [Color.White, Color.Black];
        var first = ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 3, Colors = colors });
        var equal = ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 3, Colors = [Color.White, Color.Black] });
        var fewerColors = ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 3, Colors = [Color.White] });
        var moreParticles = ParticleSystem.Create(new ParticleSettings(Spark) { Burst = 4, Colors = colors });
        // Changing the caller's array afterwards must not reach the shared settings; the last
        // check still finds black there.
        colors[1] = Color.Clear;

        Assert.Same(first.Settings, equal.Settings);
        Assert.NotSame(first.Settings, fewerColors.Settings);
        Assert.NotSame(first.Settings, moreParticles.Settings);
        Assert.Equal([Color.White, Color.Black], first.Settings.Colors);
    }

    [Fact]
    public void The_renderer_hears_of_every_texture_of_a_frame_before_its_first_sprite_is_drawn()
    {
        Dot(1);
        SpriteRenderer.Create(ContentLibrary.Shipped.Sprites["Pieces/Plain/red"]);
        Dot(2).Hidden();

        recorder.Events = [];
        Draw();

        // Both textures are announced before either sprite is drawn, and the hidden dot adds no
        // draw.
        Assert.Equal(["prepare art/Effects/Light.png", "prepare art/Pieces/Plain.png", "draw art/Effects/Light.png", "draw art/Pieces/Plain.png"], recorder.Events);
    }

    /// <summary>A popup's part that grows in, a part inside it, a punch, a pulse for ever, and a tween whose end is read once its delay is over.</summary>
    [Fact]
    public void A_sprite_that_a_scale_tween_takes_elsewhere_is_drawn_with_the_scale_at_which_it_comes_to_rest()
    {
        // The child's x is 10 times its parent's current scale. Shortly after the delay that is
        // still between 0 and 20, so sorting by x keeps the order in which the sprites are listed
        // here.
        var part = Dot(0).Scaled(0).With(Dot(10).Scaled(0.5f));
        part.TweenScale(2, 0.3f).SetEase(Ease.OutBack).SetDelay(0.5f);
        Dot(20).TweenPunchScale(new Vector2(1), 1);
        Dot(30).TweenScale(3, 0.3f).SetLoops(Tween.Forever, LoopType.Yoyo);
        Dot(40).TweenScale(2, 0.3f).SetRelative().SetDelay(0.5f);
        Dot(50);

        recorder.Rests = [];
        game.Run(0.55f);
        Draw();
        // In order: the part rests at 2, its child at 0.5 * 2 = 1, the punch returns to 1, the
        // endless pulse has no rest, the relative tween ends at 1 + 2 = 3, and the plain dot has
        // nothing to tell.
        Assert.Equal([2, 1, 1, null, 3, null], recorder.Rests.OrderBy(drawn => drawn.X).Select(drawn => drawn.AtRest));

        // Once a tween has ended, nothing is drawn as if it were still on its way.
        game.Run(1);
        Draw();
        Assert.All(recorder.Rests, drawn => Assert.Null(drawn.AtRest));
    }

    /// <summary>
    /// A button that a clip grows in from nothing, a part of it that the clip grows along one side, a pulse for ever, and
    /// a squash that leaves its node as it found it: each is drawn with the scale at which its clip leaves it.
    /// </summary>
    [Fact]
    public void A_sprite_that_a_clip_scales_is_drawn_with_the_scale_at_which_the_clip_leaves_it()
    {
        // The part's resting scale multiplies both tracks, 1.5 * 2 = 3 along x. At 0.2 s the
        // easing has brought the button to about 1.06, so the part is drawn near x = 10.6, before
        // the dot at 20.
        var growIn = new AnimationClip(1).Keys("", Channel.Scale, Ease.OutBack, (0, 0), (1, 1.5f)).Keys("Part", Channel.ScaleX, Ease.Linear, (0, 0), (1, 2));
        Dot(0).Add(Animator.Playing(growIn)).Node.With(Dot(10).Named("Part"));
        Dot(20).Add(Animator.Playing(new AnimationClip(1, loop: true).Track("", Channel.Scale, 1, 3, 1)));
        Dot(30).Add(Animator.Playing(new AnimationClip(1).Track("", Channel.Scale, 1, 0.5f, 1)));

        recorder.Rests = [];
        game.Run(0.2f);
        Draw();
        // The looping clip never comes to rest and gives null; the squash gives 1, the value of
        // its last key, and not the 0.5 it passes through.
        Assert.Equal([1.5f, 3, null, 1], recorder.Rests.OrderBy(drawn => drawn.X).Select(drawn => drawn.AtRest));

        game.Run(1);
        Draw();
        Assert.All(recorder.Rests, drawn => Assert.Null(drawn.AtRest));
    }

    [Fact]
    public void A_busy_frame_allocates_nothing()
    {
        for (var i = 0; i < 162; i++)
            Dot(i).TweenMoveY(100, 0.2f).SetLoops(Tween.Forever, LoopType.Yoyo);
        for (var i = 0; i < 20; i++)
            Kit.Number($"{i}", 30, 100);
        ParticleSystem.Create(new ParticleSettings(Spark) { Rate = 300, Lifetime = 1, Loop = true, Trail = true });
        // Two seconds are twice the particles' lifetime, so as many die as are born and the frames
        // measured are alike.
        game.Run(2);
        Draw();
        // Room is made beforehand, so that the recorder's own list does not grow inside the
        // measured frames.
        recorder.Places.Capacity = 1000;

        // The runtime allocates now and then on its own account; what the frames allocate shows in every stretch.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesOfThirtyFrames()));
        // 162 dots and about 300 particles, 300 a second living one second each, make about 462
        // sprites. The numbers add none, as they do not go through DrawSprite. The range proves
        // that the measured frames were really busy.
        Assert.InRange(recorder.Places.Count, 460, 463);
    }

    [Fact]
    public void The_renderer_keeps_the_textures_that_the_tree_draws_from_hidden_or_not_but_for_spares_that_keep_no_pictures()
    {
        var (shown, hidden, gone, spare, taken, pooled) = (Picture("shown"), Picture("hidden"), Picture("gone"), Picture("spare"), Picture("taken"), Picture("pooled"));
        SpriteRenderer.Create(shown);
        SpriteRenderer.Create(hidden).Node.Hidden();
        ParticleSystem.Create(new ParticleSettings(Spark));
        SpriteRenderer.Create(gone).Node.DestroyNow();
        // Each picture has a texture of its own, so the kept set tells exactly which holder
        // counted. This pool's spares give up their pictures; the other pool keeps the default.
        var figures = new Node("figures").Add(new SpawnPool("figures") { SparesKeepPictures = false });
        var stock = new Node("stock").Add(new SpawnPool("stock"));
        foreach (var (pool, picture) in new[] { (figures, spare), (figures, taken), (stock, pooled) })
            pool.Register(picture.Key, () => SpriteRenderer.Create(picture).Node);
        // Spawning and returning leaves a spare in the pool. The next spawn stays out, so its
        // texture must be kept even though its pool's spares keep none.
        figures.Despawn(figures.Spawn(spare.Key));
        figures.Spawn(taken.Key);
        stock.Despawn(stock.Spawn(pooled.Key));

        game.World.ReleaseUnusedTextures();

        // The destroyed sprite and the spare of the first pool are missing. The particle system's
        // texture is there although nothing has been drawn yet.
        Assert.Equal(new[] { shown.Texture, hidden.Texture, Resources.Sprite(Spark).Texture, taken.Texture, pooled.Texture }.ToHashSet(), recorder.Kept);
    }

    [Fact]
    public void A_world_whose_frame_first_fills_with_a_busy_boards_visuals_allocates_nothing_to_sort_them()
    {
        // Two, so that the first frame has sorted once, as the sort's helper is made the first time.
        Dot(0);
        Dot(1);
        Draw();
        recorder.Places.Capacity = 3000;
        for (var i = 2; i < 3000; i++)
            Dot(i);

        // The 2998 new dots meet the renderer for the first time inside the measured call, so any
        // list that grows or any sort that allocates shows here.
        Assert.Equal(0, ThreadAllocation.During(() => Draw()));
    }

    [Fact]
    public void An_animated_object_built_ahead_allocates_nothing_when_its_parts_are_first_drawn()
    {
        // Two states that move three parts, as an effect that a pool builds before play; its nodes have been drawn.
        var sway = new AnimationClip(1, loop: true).Track("", Channel.Y, 0, 4).Track("glow", Channel.Alpha, 1, 0).Track("ring", Channel.X, 0, 2);
        var fade = new AnimationClip(1).Track("glow", Channel.Alpha, 0, 1);
        Node BuiltAhead()
        {
            var effect = Dot(0).With(Dot(1).Named("glow"), Dot(2).Named("ring"));
            Draw();
            effect.Add(new Animator().Add("Sway", sway).Add("Fade", fade));
            // The step lets the animator start without drawing, so the draw that follows is the
            // first to show the animated parts.
            game.Step();
            return effect;
        }

        // The first of its kind in the process pays once for what the runtime makes at a first use, whichever test
        // comes first; it is not the effect's own cost.
        var first = BuiltAhead();
        // This draw takes the one-time cost outside the measurement; the second effect is then
        // drawn for the first time inside it.
        Draw();
        first.Destroy();
        BuiltAhead();

        Assert.Equal(0, ThreadAllocation.During(() => Draw()));
        // Three sprites mean that only the second effect was drawn and that the first had gone.
        Assert.Equal(3, recorder.Places.Count);
    }

    [Fact]
    public void A_label_that_shows_a_number_draws_it_as_a_count_and_reads_it_as_text_until_it_is_given_text()
    {
        var label = Label.Create("", new TextStyle(20, Color.White), 100, 30);
        recorder.Events = [];

        label.ShowNumber(12345, "#,0", System.Globalization.CultureInfo.InvariantCulture);
        Draw();
        label.ShowNumber(12346, "#,0", System.Globalization.CultureInfo.InvariantCulture);
        Draw();
        // Text gives the formatted number although it was drawn through DrawNumber and not as
        // text.
        Assert.Equal("12,346", label.Text);
        label.Text = "Go";
        Draw();

        Assert.Equal(["number 12,345", "number 12,346", "text Go"], recorder.Events);
    }

    private static Sprite Picture(string name) => new(name, new Texture(name, 8, 8), new Rect(0, 0, 8, 8), new Vector2(8));

    /// <summary>
    /// Tests pick out a sprite by this x, which is local: under a parent the drawn x also depends
    /// on the parent's place and scale.
    /// </summary>
    private static Node Dot(float x) => SpriteRenderer.Create(Spark).At(x, 0);

    private long BytesOfThirtyFrames()
    {
        return ThreadAllocation.During(() =>
        {
            for (var frame = 0; frame < 30; frame++)
            {
                game.Step();
                Draw();
            }
        });
    }

    /// <summary>
    /// Returns the recorder's own list and not a copy, so the next call overwrites it. Clearing
    /// keeps the capacity, which the allocation tests rely on.
    /// </summary>
    private List<Vector2> Draw()
    {
        recorder.Places.Clear();
        recorder.Rests?.Clear();
        game.World.Render();
        return recorder.Places;
    }

    private sealed class Broken : Visual
    {
        protected override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint) => throw new FormatException();
    }

    private sealed class Recorder : NullRenderer
    {
        public List<Vector2> Places { get; } = [];

        public IReadOnlySet<Texture> Kept { get; private set; } = new HashSet<Texture>();

        /// <summary>What the renderer is told, in order, when it is asked for.</summary>
        public List<string>? Events { get; set; }

        /// <summary>
        /// While Events is null the string is not even built, so recording costs the allocation
        /// tests nothing.
        /// </summary>
        public override void Prepare(Texture texture) => Events?.Add($"prepare {texture.Name}");

        public override void DrawText(TextBlock text, in Matrix3x2 transform, Color tint) => Events?.Add($"text {text.Text}");

        public override void DrawNumber(ReadOnlySpan<char> characters, TextStyle style, Vector2 box, in Matrix3x2 transform, Color tint) => Events?.Add($"number {characters}");

        /// <summary>Where each sprite was drawn along x, and the scale at which it comes to rest where it was told, when it is asked for.</summary>
        public List<(float X, float? AtRest)>? Rests { get; set; }

        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend)
        {
            Places.Add(transform.Translation);
            Rests?.Add((transform.Translation.X, null));
            Events?.Add($"draw {sprite.Texture.Name}");
        }

        /// <summary>
        /// The overload for sprites that are on their way to a resting scale. The plain overload
        /// records the sprite with null, then that last entry is replaced, so each sprite leaves
        /// one entry in either case.
        /// </summary>
        public override void DrawSprite(Sprite sprite, in Matrix3x2 transform, Vector2 size, Color tint, Blend blend, in Matrix3x2 rest)
        {
            DrawSprite(sprite, transform, size, tint, blend);
            // M11 is the scale along x as long as nothing is rotated; rounding lets the tests
            // compare exact values.
            Rests?[^1] = (transform.Translation.X, MathF.Round(rest.M11, 3));
        }

        public override void KeepOnly(IReadOnlySet<Texture> textures) => Kept = textures;
    }
}
