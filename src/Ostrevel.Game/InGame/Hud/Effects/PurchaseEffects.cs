using static Ostrevel.Game.Booster;

namespace Ostrevel.Game;

/// <summary>Bought moves and boosters, in flight and as they land.</summary>
public static class PurchaseEffects
{
    private static readonly IReadOnlyDictionary<SpawnStringEffectType, BoosterType> Boosters = new Dictionary<SpawnStringEffectType, BoosterType>
    {
        [SpawnStringEffectType.SuccessBuyMagicHammer] = BoosterType.Hammer,
        [SpawnStringEffectType.SuccessBuyCandyPack] = BoosterType.CandyPack,
        [SpawnStringEffectType.SuccessBuyBoosterHBomb] = BoosterType.HBomb,
        [SpawnStringEffectType.SuccessBuyBoosterVBomb] = BoosterType.VBomb,
    };

    private static readonly AnimationClip Fading = new AnimationClip(1.2f).Keys("", Channel.Alpha, Ease.Linear, (0.75f, 1), (1, 0));

    public static IEnumerable<SpawnStringEffectType> Types => Boosters.Keys.Append(SpawnStringEffectType.SuccessBuyMove);

    /// <summary>Moves come in any number, so they fly as the HUD's own disc with a plus on it.</summary>
    public static Node Item(SpawnStringEffectType type) => Fx.Effect(
        Fx.Halo(PieceColor.Gold.Light, 300),
        Fx.Trail(PieceColor.Gold.Body, width: 70),
        Boosters.TryGetValue(type, out var booster)
            ? Kit.Picture(IconOf(booster), 140)
            : Kit.Picture("Level/Hud/moves", 130).With(Kit.Picture("UI/Glyph/Plus", 68))).Ordered(BoardOrder.Score);

    public static Node Landing() => Fx.Effect(Fx.Flash(Color.White, 200), Fx.Ring(PieceColor.Gold.Body, 80), Fx.Sparks(PieceColor.Gold.Body, 16, 90));

    /// <summary>Starts high, clear of the number that it has raised.</summary>
    public static Node Amount() => Fx.Animated(Fading, Kit.Number("", 44, 130, Tone.Go).At(0, 36)).OnLayer(SortingLayer.Overlay);
}
