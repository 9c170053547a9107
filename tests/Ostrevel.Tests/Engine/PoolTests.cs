namespace Ostrevel.Tests;

public sealed class PoolTests : EngineTest
{
    private readonly SpawnPool pool;

    public PoolTests()
    {
        pool = new Node().Add(new SpawnPool("Pool"));
        pool.Register("Thing", () => new Node().Having(new Probe(Journal)));
    }

    [Fact]
    public void Spawn_and_return_hooks_run_once_each_and_never_for_prewarming()
    {
        pool.Prewarm("Thing", 1);
        AssertNoted("create enable disable");

        var thing = pool.Spawn("Thing");
        pool.Despawn(thing);
        pool.Despawn(thing);
        AssertNoted("enable spawn despawn disable");

        Assert.Same(thing, pool.Spawn("Thing"));
        Assert.NotSame(thing, pool.Spawn("Thing"));
        AssertNoted("enable spawn create enable spawn");
    }

    /// <summary>
    /// A spare kept its place in the order of updates from when it was built: taken in the middle of play, it moved
    /// before what was made after it, and play went on differently from where the pool had held nothing.
    /// </summary>
    [Theory]
    [InlineData("new")]
    [InlineData("built ahead")]
    [InlineData("used before")]
    public void An_object_from_the_shelf_takes_its_turns_where_a_new_one_would(string spare)
    {
        var shelf = new Node().Add(new SpawnPool("Shelf"));
        shelf.Register("Piece", () => new Node().Having(new Probe(Journal, "piece ")));
        if (spare == "built ahead")
            shelf.Prewarm("Piece", 1);
        else if (spare == "used before")
            shelf.Despawn(shelf.Spawn("Piece"));

        var taken = false;
        new Node().Having(new Probe(Journal, "board ") { WhenUpdated = () => taken = taken || shelf.Spawn("Piece") is not null });
        Journal.Clear();
        Game.Step(3);

        Assert.Equal("board board piece board piece", string.Join(' ', Journal.Where(note => note.EndsWith("update")).Select(note => note.Split(' ')[0])));
    }

    [Fact]
    public void Taking_from_a_stocked_pool_and_giving_back_now_or_later_allocates_nothing()
    {
        var sparks = new Node("effects").Add(new SpawnPool("Sparks"));
        sparks.Register("Spark", () => new Node("spark").With(new Node("glow")));
        sparks.Prewarm("Spark", 4);
        var board = new Node("board");
        var taken = new Node[4];
        long BytesOfOneUse()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < taken.Length; i++)
                (taken[i] = sparks.Spawn("Spark", new Vector2(i, 0))).SetParent(board);
            sparks.Despawn(taken[0]);
            for (var i = 1; i < taken.Length; i++)
                sparks.Despawn(taken[i], delay: 0.1f);
            Game.Run(0.2f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        BytesOfOneUse();

        // The runtime allocates now and then on its own account; what the pool allocates shows in every use.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => BytesOfOneUse()));
    }

    [Fact]
    public void A_return_cancels_the_delayed_return_and_the_tweens_of_the_last_use()
    {
        var thing = pool.Spawn("Thing");
        thing.TweenMoveX(100, 1);
        pool.Despawn(thing, 0.5f);
        pool.Despawn(thing);

        pool.Spawn("Thing");
        Game.Run(1);
        Assert.True(pool.IsSpawned(thing));
        Assert.Equal(Vector2.Zero, thing.Position);

        pool.Despawn(thing, 0.5f);
        Game.Run(0.5f);
        Assert.False(pool.IsSpawned(thing));
    }

    [Fact]
    public void The_routine_that_returns_its_object_goes_on_to_its_next_wait()
    {
        var thing = pool.Spawn("Thing");
        Routine Leave()
        {
            pool.Despawn(thing);
            Journal.Add("returned");
            yield return Wait.Frame;
            Journal.Add("too.far");
        }

        thing.Require<Probe>().StartRoutine(Leave());
        Game.Step(2);

        Assert.Equal("returned", Journal[^1]);
    }

    [Fact]
    public void Destroying_the_parent_of_spawned_objects_leaves_the_pool_sound()
    {
        var parent = new Node();
        var (lost, returned) = (pool.Spawn("Thing").Under(parent), pool.Spawn("Thing").Under(parent));
        pool.Despawn(returned);

        parent.DestroyNow();
        pool.Despawn(lost);

        Assert.Same(returned, pool.Spawn("Thing"));
        Assert.True(pool.Spawn("Thing").Exists());
        Assert.Equal(2, pool.Spawned.Count());
    }

    /// <summary>The game names the pieces that it takes: one renamed while it was out is still of its template, and is taken again, not built anew.</summary>
    [Fact]
    public void An_object_renamed_while_it_was_out_is_taken_again_for_its_template()
    {
        var thing = pool.Spawn("Thing");
        thing.Name = "Chip_Red";
        pool.Despawn(thing);

        Assert.Same(thing, pool.Spawn("Thing"));
    }

    /// <summary>
    /// Templates of one kin share a shelf: an object built ahead in one of them is dyed into another as it is taken,
    /// goes back to the same shelf, and is built new only for a template that nothing of the kin was built ahead for.
    /// </summary>
    [Fact]
    public void A_kin_shares_one_stock_and_an_object_of_it_takes_the_look_of_the_template_it_is_taken_as()
    {
        var kin = new Node().Add(new SpawnPool("Kin"));
        foreach (var (name, sprite, color) in new[] { ("Red", "Effects/Light/glow", Color.Hex(0xff0000)), ("Blue", "Effects/Light/spark", Color.Hex(0x0000ff)), ("Green", "Effects/Light/ring", Color.Hex(0x00ff00)) })
            kin.Register(name, () => new Node().With(SpriteRenderer.Create(sprite, color).Node.Named(sprite)), "Dot");
        kin.Prewarm("Red", 2);
        kin.Prewarm("Blue", 2);
        var built = kin.Node.Children.Count;

        var blue = kin.Spawn("Blue");
        var look = blue.GetInChildren<SpriteRenderer>()!;
        Assert.Equal(("Blue", "Effects/Light/spark", "Effects/Light/spark", Color.Hex(0x0000ff)), (blue.Name, blue.Children[0].Name, look.Sprite!.Key, look.Color));
        kin.Despawn(blue);
        Assert.Same(blue, kin.Spawn("Red"));
        Assert.Equal(("Red", Color.Hex(0xff0000)), (blue.Name, look.Color));
        Assert.NotSame(blue, kin.Spawn("Red"));
        Assert.Equal(built, kin.Node.Children.Count);

        kin.Despawn(blue);
        var green = kin.Spawn("Green");
        Assert.Equal((built + 1, Color.Hex(0x00ff00)), (kin.Node.Children.Count, green.GetInChildren<SpriteRenderer>()!.Color));
        Assert.Same(blue, kin.Spawn("Blue"));
    }
}
