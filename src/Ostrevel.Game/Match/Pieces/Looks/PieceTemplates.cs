namespace Ostrevel.Game;

/// <summary>Builds every piece, and the effects of single pieces, for the pools.</summary>
public static class PieceTemplates
{
    public const string CrackerDunk = "EffCrackerDunk";
    public const string ChocolateCrush = "EffNumberChocolateRemove";

    private const int LinePower = 1;
    private const int AreaPower = 2;
    private const int RainbowPower = 3;
    private const float IdleSecondsPerTurn = 7;

    public static void Register(SpawnPool blocks, SpawnPool effects)
    {
        RegisterPieces(blocks);
        RegisterEntrances(blocks);
        RegisterEffects(effects);
        CombinationTemplates.Register(blocks, effects);
    }

    private static void RegisterPieces(SpawnPool pool)
    {
        pool.StockColors(SpawnStringBlockType.SimpleBlockRed, color => Plain(color, PieceArt.Plain(color.Id), extraMoves: false));
        pool.StockColors(SpawnStringBlockType.PlusMoveChipRed, color => Plain(color, PieceArt.PlusMove(color.Id), extraMoves: true));
        pool.StockColors(SpawnStringBlockType.HBombRed, color => LineBomb(new ColorHBomb(), Line.Row, color));
        pool.StockColors(SpawnStringBlockType.VBombRed, color => LineBomb(new ColorVBomb(), Line.Column, color));
        pool.StockColors(SpawnStringBlockType.BombRed, color =>
            Piece(new SimpleBomb { id = color.Id, powerId = AreaPower }, Fx.Animated(PieceMotions.Throb, PieceArt.AreaBomb(color.Id)), Fx.Twinkle()));
        pool.Stock(SpawnStringBlockType.RainbowBomb, () => Piece(new RainbowBomb { powerId = RainbowPower }, PieceArt.Rainbow(IdleSecondsPerTurn), Fx.Twinkle(rate: 2.5f)));
        pool.Stock(SpawnStringBlockType.SmallCandy, () => Piece(new CandyChip(), PieceArt.Candy(IdleSecondsPerTurn)));
        pool.Stock(SpawnStringBlockType.BringDownObjectBag, () => Piece(new BringDownChip(), Fx.Animated(PieceMotions.Sway, PieceArt.Special("bring-down"))));
        pool.Stock(SpawnStringBlockType.OreoCracker, () => Piece(new OreoCracker(), Fx.Animated(PieceMotions.Sway, PieceArt.Special("cracker"))));
        pool.Stock(SpawnStringBlockType.NumberChocolate, () =>
        {
            var picture = SpriteRenderer.Create(null);
            return Piece(new NumberChocolateChip { spriteRenderer = picture }, picture);
        });
    }

    private static void RegisterEntrances(SpawnPool pool)
    {
        pool.StockColors(SpawnStringBlockType.BombMakeRed, color => PieceEffects.Make(color, PieceArt.AreaBomb(color.Id)));
        pool.StockColors(SpawnStringBlockType.HBombMakeRed, color => PieceEffects.Make(color, PieceArt.LineBomb(Line.Row, color.Id)));
        pool.StockColors(SpawnStringBlockType.VBombMakeRed, color => PieceEffects.Make(color, PieceArt.LineBomb(Line.Column, color.Id)));
        pool.Stock(SpawnStringBlockType.SmallCandyMake, () => PieceEffects.Make(CandyEffects.Pink, PieceArt.Candy(IdleSecondsPerTurn)));
        pool.Stock(SpawnStringBlockType.RainbowBombMake, () =>
            PieceEffects.Make(PieceColor.Gold, PieceArt.Rainbow(IdleSecondsPerTurn)).With(Fx.Confetti(count: 14, speed: 400, delay: 0.1f)));
    }

    private static void RegisterEffects(SpawnPool pool)
    {
        pool.StockColors(SpawnStringEffectType.SimpleChipCrushRed, PieceEffects.Crush);
        pool.StockColors(SpawnStringEffectType.BombCrushRed, PieceEffects.AreaBlast);
        pool.StockColors(SpawnStringEffectType.HBombCrushRed, color => PieceEffects.LineSweep(Line.Row, color));
        pool.StockColors(SpawnStringEffectType.VBombCrushRed, color => PieceEffects.LineSweep(Line.Column, color));
        pool.Stock(SpawnStringEffectType.BringDownEffectLight, PieceEffects.ExitLight);
        pool.Stock(SpawnStringEffectType.BringDownEffectSwallowBag, PieceEffects.Delivery);
        pool.Stock(SpawnStringEffectType.BringDownEffectTrail, () => Fx.Effect(Fx.Trail(PieceColor.Gold.Light)).Ordered(-1));
        pool.Stock(SpawnStringEffectType.ChameleonChipIdle, () => Fx.Twinkle(area: 56, rate: 2));
        pool.Register(CrackerDunk, PieceEffects.CrackerDunk);
        pool.Register(ChocolateCrush, PieceEffects.ChocolateCrush);
    }

    private static Node Plain(PieceColor color, Sprite sprite, bool extraMoves)
    {
        var picture = SpriteRenderer.Create(sprite);
        return Piece(new SimpleChip { id = color.Id, increaseMoveCount = extraMoves, Picture = picture }, picture);
    }

    private static Node LineBomb(LineBomb bomb, Line line, PieceColor color)
    {
        (bomb.id, bomb.powerId) = (color.Id, LinePower);
        return Piece(bomb, Fx.Animated(PieceMotions.Strain(line), PieceArt.LineBomb(line, color.Id)), Fx.Twinkle(rate: 0.7f));
    }

    private static Node Piece(Chip chip, params IEnumerable<Node> look)
    {
        chip.baseBlockAnimatedObject = Fx.Group(look).Named(PieceMotions.Body);
        return new Node().With(chip.baseBlockAnimatedObject).Having(PieceMotions.Reactions()).Having(chip);
    }
}
