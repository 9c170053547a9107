namespace Ostrevel.Game;

/// <summary>
/// Fills the pools with what each kind of piece describes, and with the looks that kinds share: the number
/// chocolate's piece, which belongs to its obstacle, and the combinations.
/// </summary>
public static class PieceTemplates
{
    public const string CrackerDunk = "EffCrackerDunk";
    public const string ChocolateCrush = "EffNumberChocolateRemove";

    /// <summary>How long the rainbow and the candy take to spin once, on the board and as they come in.</summary>
    public const float IdleSecondsPerTurn = 7;

    public static void Register(SpawnPool blocks, SpawnPool effects)
    {
        foreach (var kind in PieceKinds.All)
        {
            Stock(blocks, kind.Templates);
            Stock(effects, kind.Effects);
        }

        blocks.Stock(SpawnStringBlockType.NumberChocolate, () =>
        {
            var picture = SpriteRenderer.Create(null);
            return Piece(new NumberChocolateChip { spriteRenderer = picture }, picture);
        });
        effects.Register(ChocolateCrush, PieceEffects.ChocolateCrush);
        Stock(blocks, CombinationTemplates.Blocks);
        Stock(effects, CombinationTemplates.Effects);
    }

    /// <summary>A piece with its look, which its motions move and its reactions shake.</summary>
    public static Node Piece(Chip chip, params IEnumerable<Node> look)
    {
        chip.baseBlockAnimatedObject = Fx.Group(look).Named(PieceMotions.Body);
        return new Node().With(chip.baseBlockAnimatedObject).Having(PieceMotions.Reactions()).Having(chip);
    }

    /// <summary>A run of six templates, which starts with the red one.</summary>
    public static IEnumerable<PoolTemplate> InEachColour(SpawnStringBlockType red, Func<PieceColor, Node> build) =>
        PieceColor.All.Select(color => new PoolTemplate(SpawnStringBlock.TemplateOf(red + color.Id), () => build(color), color.Id));

    public static IEnumerable<PoolTemplate> InEachColour(SpawnStringEffectType red, Func<PieceColor, Node> build) =>
        PieceColor.All.Select(color => new PoolTemplate(SpawnStringEffect.TemplateOf(red + color.Id), () => build(color), color.Id));

    /// <summary>
    /// A run of six templates, which starts with the red one, built alike but for their colours and pictures: they
    /// share one stock, and an object of one colour is dyed into another as it is taken.
    /// </summary>
    public static IEnumerable<PoolTemplate> Dyed(SpawnStringBlockType red, Func<PieceColor, Node> build) =>
        InEachColour(red, build).Select(template => template with { Kin = SpawnStringBlock.TemplateOf(red) });

    public static IEnumerable<PoolTemplate> Dyed(SpawnStringEffectType red, Func<PieceColor, Node> build) =>
        InEachColour(red, build).Select(template => template with { Kin = SpawnStringEffect.TemplateOf(red) });

    public static PoolTemplate Alone(SpawnStringBlockType type, Func<Node> build) => new(SpawnStringBlock.TemplateOf(type), build);

    public static PoolTemplate Alone(SpawnStringEffectType type, Func<Node> build) => new(SpawnStringEffect.TemplateOf(type), build);

    private static void Stock(SpawnPool pool, IEnumerable<PoolTemplate> templates)
    {
        foreach (var template in templates)
            pool.Register(template.Name, template.Build, template.Kin);
    }
}
