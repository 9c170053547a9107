/*
 * Lists what the pools need in order to make combinations: a key for each template and a way to
 * build its node. Blocks holds the working objects and the candies that are fetched by
 * SpawnStringBlockType, while Effects holds the pictures that are played by SpawnStringEffectType
 * or by a plain string. The combination classes ask for these keys at run time, so a new
 * combination needs its entry here as well as in the table of BombMixEffect.
 */
namespace Ostrevel.Game;

/// <summary>The combination objects and the effects that they play, for the pools.</summary>
public static class CombinationTemplates
{
    public const string RainbowSpent = "EffRainbowSpent";
    /// <summary>
    /// SmallCandyRainbowBombMixEffect returns this string as its Rider, so that look is found by
    /// the name itself and not through an effect type. It has a single version, with no colour
    /// added to the key.
    /// </summary>
    public const string RainbowRider = "EffSmallCandyRainbowMixLine";

    /// <summary>
    /// Each template in BombMixEffect's table of pairs has an entry here, and its node must carry
    /// the component that the spawning code requires. RainbowBombMixEffect takes a constructor
    /// argument, which Unseen cannot pass, so three lambdas make three templates from one class.
    /// HVBombMixEffect stands under two keys; what tells its uses apart is isCandyMix, which is set
    /// after the spawn.
    /// </summary>
    public static IEnumerable<PoolTemplate> Blocks =>
    [
        PieceTemplates.Alone(SpawnStringBlockType.SimpleSimpleMixEffect, Unseen<SimpleSimpleMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SimpleHBombMixEffect, Unseen<SimpleHBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SimpleVBombMixEffect, Unseen<SimpleVBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.HVBombMixEffect, Unseen<HVBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowChipMixEffect, Unseen<RainbowChipMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowRainbowMixEffect, Unseen<RainbowRainbowMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowSimpleMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.SimpleBomb))),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowHBombMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.ColorHBomb))),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowVBombMixEffect, () => new Node().Add(new RainbowBombMixEffect(Powerup.ColorVBomb))),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowBombUse, RainbowEffects.AtWork),
        PieceTemplates.Alone(SpawnStringBlockType.RainbowRainbowMixMake, RainbowEffects.Orbit),
        PieceTemplates.Alone(SpawnStringBlockType.LargeCandyMixEffect, Unseen<LargeCandyMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandyMixEffect, Unseen<SmallCandyMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandyHVBombMixEffect, Unseen<SmallCandyHVBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandySimpleBombMixEffect, Unseen<SmallCandySimpleBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandyRainbowBombMixEffect, Unseen<SmallCandyRainbowBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.CandyAfterMixEffectBomb, Unseen<SimpleBomb>),
        PieceTemplates.Alone(SpawnStringBlockType.CandyAfterMixEffectHVBomb, Unseen<HVBombMixEffect>),
        PieceTemplates.Alone(SpawnStringBlockType.SmallCandyRolling, CandyEffects.SmallRolling),
        PieceTemplates.Alone(SpawnStringBlockType.LargeCandyRolling, CandyEffects.LargeRolling),
        PieceTemplates.Alone(SpawnStringBlockType.LargeCandyMake, CandyEffects.Growing),
    ];

    /// <summary>
    /// Callers reach a coloured effect by adding the piece's id to the Red member, as in
    /// SmallCandyHVMixRemoveRed + id, so the enum has to keep the colours of each family together
    /// in the order of their ids. The loading effects take the same LoadSeconds that the candy
    /// waits before it rolls, which keeps picture and start in step.
    /// </summary>
    public static IEnumerable<PoolTemplate> Effects =>
    [
        PieceTemplates.Alone(SpawnStringEffectType.BombBombMixCrush, BombEffects.GreatBlast),
        PieceTemplates.Alone(SpawnStringEffectType.HBombBombMixCrush, () => BombEffects.Band(Line.Row)),
        PieceTemplates.Alone(SpawnStringEffectType.VBombBombMixCrush, () => BombEffects.Band(Line.Column)),
        PieceTemplates.Alone(SpawnStringEffectType.HVBombMixCrush, () => BombEffects.Cross(PieceColor.Gold)),
        PieceTemplates.Alone(SpawnStringEffectType.RainbowThrow, () => Fx.Effect().Having(new RainbowArc())),
        PieceTemplates.Alone(SpawnStringEffectType.RainbowRainbowMixRemove, RainbowEffects.Wave),
        new(RainbowSpent, RainbowEffects.Spent),
        PieceTemplates.Alone(SpawnStringEffectType.CandyCrush, () => CandyEffects.Burst("candy", radius: 70)),
        PieceTemplates.Alone(SpawnStringEffectType.LargeCandyCrush, () => CandyEffects.Burst("candy-large", radius: 170)),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyHVMixMakeRed, color => CandyEffects.Loading(color, BombEffects.Arrows(color), SmallCandyHVBombMixEffect.LoadSeconds)),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyHVMixLineRed, color => CandyEffects.Rider(color, BombEffects.Arrows(color))),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyHVMixRemoveRed, BombEffects.Cross),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyBombMixMakeRed, color => CandyEffects.Loading(color, CandyEffects.Moon(PieceArt.AreaBomb(color.Id)), SmallCandySimpleBombMixEffect.LoadSeconds)),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyBombMixLineRed, color => CandyEffects.Rider(color, CandyEffects.Moon(PieceArt.AreaBomb(color.Id)))),
        .. PieceTemplates.InEachColour(SpawnStringEffectType.SmallCandyBombMixRemoveRed, CandyEffects.Splinters),
        new(RainbowRider, () => CandyEffects.Rider(PieceColor.Gold, CandyEffects.Moon(PieceArt.Special("rainbow")))),
    ];

    /// <summary>
    /// The node gets the component and no picture, so what the player sees comes from separate
    /// effects. The new() constraint limits this to pieces with a constructor that takes no
    /// arguments.
    /// </summary>
    private static Node Unseen<T>()
        where T : Chip, new() => new Node().Add<T>();
}
