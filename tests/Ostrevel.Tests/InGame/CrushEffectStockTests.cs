namespace Ostrevel.Tests;

public sealed class CrushEffectStockTests
{
    // Nine cells of two dropping colours: a colour's share is five cells, so ten of its pieces and crushes, and eighteen
    // scores; five of each special piece's crush in each dropping colour, as a rainbow swapped with one makes a colour's
    // share of them, and five rainbow throws; three of each combination's effects. The second board holds two orange
    // row bombs, whose crushes come on top of the share.
    private const string Plain = "N2 N3 N2\nN3 N2 N3\nN2 N3 N2", WithBombs = "N2H N3 N2\nN3 N2H N3\nN2 N3 N2";

    [Theory]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushOrange, 10, 0)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushYellow, 11, 1)]
    [InlineData(Plain, SpawnStringEffectType.ScoreEffect, 18, 0)]
    [InlineData(Plain, SpawnStringEffectType.ScoreEffect, 19, 1)]
    [InlineData(Plain, SpawnStringEffectType.SimpleChipCrushRed, 1, 1)]
    [InlineData(Plain, SpawnStringEffectType.BombCrushYellow, 5, 0)]
    [InlineData(Plain, SpawnStringEffectType.BombCrushYellow, 6, 1)]
    [InlineData(Plain, SpawnStringEffectType.RainbowThrow, 5, 0)]
    [InlineData(Plain, SpawnStringEffectType.RainbowThrow, 6, 1)]
    [InlineData(Plain, SpawnStringEffectType.CandyCrush, 3, 0)]
    [InlineData(Plain, SpawnStringEffectType.BombBombMixCrush, 4, 1)]
    [InlineData(Plain, SpawnStringEffectType.SmallCandyHVMixRemoveOrange, 3, 0)]
    [InlineData(Plain, SpawnStringEffectType.SmallCandyHVMixRemoveRed, 1, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 7, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushOrange, 8, 1)]
    [InlineData(WithBombs, SpawnStringEffectType.VBombCrushYellow, 5, 0)]
    [InlineData(WithBombs, SpawnStringEffectType.HBombCrushRed, 1, 1)]
    public void A_board_has_the_effects_of_its_crushes_built_before_its_first_move(string board, SpawnStringEffectType effect, int shown, int built) =>
        Assert.Equal(built, BuiltInPlay(board, () => PoolManager.PoolGameEffect, () => SpawnStringEffect.GetSpawnEffectObject(effect), shown));

    [Theory]
    [InlineData(SpawnStringBlockType.SimpleBlockOrange, 10, 0)]
    [InlineData(SpawnStringBlockType.SimpleBlockYellow, 11, 1)]
    [InlineData(SpawnStringBlockType.SimpleBlockRed, 1, 1)]
    [InlineData(SpawnStringBlockType.HBombOrange, 5, 0)]
    [InlineData(SpawnStringBlockType.VBombMakeYellow, 6, 1)]
    [InlineData(SpawnStringBlockType.RainbowBombUse, 3, 0)]
    [InlineData(SpawnStringBlockType.SmallCandyRolling, 4, 1)]
    public void A_board_has_the_pieces_that_its_refill_brings_built_before_its_first_move(SpawnStringBlockType piece, int shown, int built) =>
        Assert.Equal(built, BuiltInPlay(Plain, () => PoolManager.PoolGameBlocks, () => SpawnStringBlock.GetSpawnBlockObject(piece), shown));

    // A goal counter's effect starts at most every tenth of a second and plays for nine tenths.
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    public void A_level_has_its_goal_counters_effects_built_before_its_first_move(int shown, int built) =>
        Assert.Equal(built, BuiltInPlay(Plain, () => PoolManager.PoolGameEffect, () => SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownUIEffectDecrease), shown, "collect N2:10"));

    [Fact]
    public void A_board_that_nobody_sees_builds_what_it_shows_when_it_shows_it() =>
        Assert.Equal(2, BuiltInPlay(Plain, () => PoolManager.PoolGameEffect, () => SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.SimpleChipCrushOrange), 2, seen: false));

    [Theory]
    [InlineData(SpawnStringEffectType.SimpleChipCrushOrange)]
    [InlineData(SpawnStringEffectType.BombCrushOrange)]
    [InlineData(SpawnStringEffectType.HBombCrushOrange)]
    public void A_boards_effects_built_ahead_share_what_does_not_change_between_them(SpawnStringEffectType effect)
    {
        using var game = TestGame.Level(Plain, "colours 0 20 20 0 0 0", renderer: new SeenRenderer());
        var template = SpawnStringEffect.TemplateOf(effect);
        var built = PoolManager.PoolGameEffect.Node.Children.Where(item => item.Name == template).Select(Unchanging).ToList();

        Assert.True(built.Count > 1);
        Assert.NotEmpty(built[0]);
        Assert.All(built, parts => Assert.Equal(built[0], parts, ReferenceEqualityComparer.Instance));
    }

    /// <summary>The templates of each kin in yellow: the second colour that drops on the boards here, which are built in the first.</summary>
    public static TheoryData<string, string> DyedYellow =>
    [
        .. PieceKinds.All.SelectMany(kind => kind.Templates).Where(Yellow).Select(template => (PoolManager.Blocks, template.Name)),
        .. PieceKinds.All.SelectMany(kind => kind.Effects).Where(Yellow).Select(template => (PoolManager.GameEffect, template.Name)),
    ];

    [Theory]
    [MemberData(nameof(DyedYellow))]
    public void An_object_of_a_kin_taken_in_another_colour_is_one_built_in_that_colour(string pool, string template)
    {
        using var game = TestGame.Level(Plain, "colours 0 20 20 0 0 0", renderer: new SeenRenderer());
        var shelf = SpawnPool.Find(pool)!;
        var held = shelf.Node.Children.Count;

        var dyed = shelf.Spawn(template);

        Assert.Equal(held, shelf.Node.Children.Count);
        Assert.Equal(Look(shelf.Templates.Build(template)), Look(dyed));
    }

    private static bool Yellow(PoolTemplate template) => template is { Kin: not null, Colour: 2 };

    /// <summary>What a tree shows: its nodes' names and places, and what its components can be read to hold, but for what they point to.</summary>
    private static List<(string, object?)> Look(Node node) =>
    [
        (node.Name, (node.LocalPosition, node.LocalScale, node.Alpha)),
        .. node.Components.ToArray().SelectMany(component => component.GetType().GetProperties()
            .Where(property => property.GetIndexParameters().Length == 0 && !property.PropertyType.IsAssignableTo(typeof(SceneObject)))
            .Select(property => ($"{component.GetType().Name}.{property.Name}", Comparable(property.GetValue(component))))),
        .. node.Children.SelectMany(Look),
    ];

    private static object? Comparable(object? value) => value is System.Collections.IEnumerable list and not string ? string.Join(", ", list.Cast<object>()) : value;

    /// <summary>What an effect plays that is the same for every copy of it: its particles' settings and its clips.</summary>
    private static List<object> Unchanging(Node effect) =>
    [
        .. effect.GetAllInChildren<ParticleSystem>(includeInactive: true).Select(system => system.Settings),
        .. effect.GetAllInChildren<Animator>(includeInactive: true).SelectMany(animator => animator.States).Select(state => state.Clip),
    ];

    /// <summary>How many objects a pool builds to show so many once the board is built.</summary>
    private static int BuiltInPlay(string board, Func<SpawnPool> pool, Func<Node> spawn, int shown, string goals = "", bool seen = true)
    {
        using var game = TestGame.Level(board, $"colours 0 20 20 0 0 0;{goals}", renderer: seen ? new SeenRenderer() : null);
        var held = pool().Node.Children.Count;
        for (var i = 0; i < shown; i++)
            spawn();
        return pool().Node.Children.Count - held;
    }

    private sealed class SeenRenderer : NullRenderer
    {
        public override bool IsSeen => true;
    }
}
