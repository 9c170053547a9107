namespace Ostrevel.Game;

/// <summary>Builds the combination objects and their effects for the pools.</summary>
public static class CombinationTemplates
{
    public const string RainbowSpent = "EffRainbowSpent";
    public const string RainbowRider = "EffSmallCandyRainbowMixLine";

    public static void Register(SpawnPool blocks, SpawnPool effects)
    {
        RegisterBombs(blocks, effects);
        RegisterRainbows(blocks, effects);
        RegisterCandies(blocks, effects);
    }

    private static void RegisterBombs(SpawnPool blocks, SpawnPool effects)
    {
        blocks.Stock(SpawnStringBlockType.SimpleSimpleMixEffect, Unseen<SimpleSimpleMixEffect>);
        blocks.Stock(SpawnStringBlockType.SimpleHBombMixEffect, Unseen<SimpleHBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.SimpleVBombMixEffect, Unseen<SimpleVBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.HVBombMixEffect, Unseen<HVBombMixEffect>);
        effects.Stock(SpawnStringEffectType.BombBombMixCrush, BombEffects.GreatBlast);
        effects.Stock(SpawnStringEffectType.HBombBombMixCrush, () => BombEffects.Band(Line.Row));
        effects.Stock(SpawnStringEffectType.VBombBombMixCrush, () => BombEffects.Band(Line.Column));
        effects.Stock(SpawnStringEffectType.HVBombMixCrush, () => BombEffects.Cross(PieceColor.Gold));
    }

    private static void RegisterRainbows(SpawnPool blocks, SpawnPool effects)
    {
        blocks.Stock(SpawnStringBlockType.RainbowChipMixEffect, Unseen<RainbowChipMixEffect>);
        blocks.Stock(SpawnStringBlockType.RainbowRainbowMixEffect, Unseen<RainbowRainbowMixEffect>);
        blocks.Stock(SpawnStringBlockType.RainbowSimpleMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.SimpleBomb)));
        blocks.Stock(SpawnStringBlockType.RainbowHBombMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.ColorHBomb)));
        blocks.Stock(SpawnStringBlockType.RainbowVBombMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.ColorVBomb)));
        blocks.Stock(SpawnStringBlockType.RainbowBombUse, RainbowEffects.AtWork);
        blocks.Stock(SpawnStringBlockType.RainbowRainbowMixMake, RainbowEffects.Orbit);
        effects.Stock(SpawnStringEffectType.RainbowThrow, () => Fx.Effect().Having(new RainbowArc()));
        effects.Stock(SpawnStringEffectType.RainbowRainbowMixRemove, RainbowEffects.Wave);
        effects.Register(RainbowSpent, RainbowEffects.Spent);
    }

    private static void RegisterCandies(SpawnPool blocks, SpawnPool effects)
    {
        blocks.Stock(SpawnStringBlockType.LargeCandyMixEffect, Unseen<LargeCandyMixEffect>);
        blocks.Stock(SpawnStringBlockType.SmallCandyMixEffect, Unseen<SmallCandyMixEffect>);
        blocks.Stock(SpawnStringBlockType.SmallCandyHVBombMixEffect, Unseen<SmallCandyHVBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.SmallCandySimpleBombMixEffect, Unseen<SmallCandySimpleBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.SmallCandyRainbowBombMixEffect, Unseen<SmallCandyRainbowBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.CandyAfterMixEffectBomb, Unseen<SimpleBomb>);
        blocks.Stock(SpawnStringBlockType.CandyAfterMixEffectHVBomb, Unseen<HVBombMixEffect>);
        blocks.Stock(SpawnStringBlockType.SmallCandyRolling, CandyEffects.SmallRolling);
        blocks.Stock(SpawnStringBlockType.LargeCandyRolling, CandyEffects.LargeRolling);
        blocks.Stock(SpawnStringBlockType.LargeCandyMake, CandyEffects.Growing);
        effects.Stock(SpawnStringEffectType.CandyCrush, () => CandyEffects.Burst("candy", radius: 70));
        effects.Stock(SpawnStringEffectType.LargeCandyCrush, () => CandyEffects.Burst("candy-large", radius: 170));
        effects.StockColors(SpawnStringEffectType.SmallCandyHVMixMakeRed, color => CandyEffects.Loading(color, BombEffects.Arrows(color), SmallCandyHVBombMixEffect.LoadSeconds));
        effects.StockColors(SpawnStringEffectType.SmallCandyHVMixLineRed, color => CandyEffects.Rider(color, BombEffects.Arrows(color)));
        effects.StockColors(SpawnStringEffectType.SmallCandyHVMixRemoveRed, BombEffects.Cross);
        effects.StockColors(SpawnStringEffectType.SmallCandyBombMixMakeRed, color => CandyEffects.Loading(color, CandyEffects.Moon(PieceArt.AreaBomb(color.Id)), SmallCandySimpleBombMixEffect.LoadSeconds));
        effects.StockColors(SpawnStringEffectType.SmallCandyBombMixLineRed, color => CandyEffects.Rider(color, CandyEffects.Moon(PieceArt.AreaBomb(color.Id))));
        effects.StockColors(SpawnStringEffectType.SmallCandyBombMixRemoveRed, CandyEffects.Splinters);
        effects.Register(RainbowRider, () => CandyEffects.Rider(PieceColor.Gold, CandyEffects.Moon(PieceArt.Special("rainbow"))));
    }

    private static Node Unseen<T>()
        where T : Chip, new() => new Node().Add<T>();
}
