/*
 * Turns an effect type, or a colour number added to the red type of a run, into a node from
 * PoolManager.PoolGameEffect. The named methods only choose the type; GetSpawnEffectObject finds
 * the template's name through TemplateOf and spawns it. Stocking registers effects through the
 * same TemplateOf, so a name changed in the table changes for both sides at once.
 */
using static Ostrevel.Game.SpawnStringEffectType;

namespace Ostrevel.Game;

/// <summary>Spawns crush, collect, purchase and text effects from the pool "GameEffect".</summary>
public static class SpawnStringEffect
{
    /// <summary>
    /// Each row gives names to consecutive types, starting at the one it states. BombBombMixCrush
    /// is 25, so its five names cover 25 to 29 and the last belongs to RainbowRainbowMixRemove. A
    /// gap needs a new row: TextEffect5Move names 103 and 104, 105 keeps its own name, and
    /// JellyLayerMake starts again at 106.
    /// </summary>
    private static readonly SpawnNames<SpawnStringEffectType> Names = new(
    [
        (SimpleChipCrushRed, ColourRun.Letters("EffSimpleRemove")),
        (BombCrushRed, ColourRun.Letters("EffBombRemove")),
        (HBombCrushRed, ColourRun.Letters("EffHBombRemove")),
        (VBombCrushRed, ColourRun.Letters("EffVBombRemove")),
        (RainbowThrow, ["EffRainbowThrow"]),
        (BombBombMixCrush, ["EffBombBombMix", "EffHBombBombMix", "EffVBombBombMix", "EffHVBombMix", "EffRainbowRainbowMixRemove"]),
        (JamShootPurple, ["Eff_jam_yellow_attack"]),
        (JamSpreadPurple, ["Eff_jam_yellow_damage"]),
        (SpawnStringEffectType.ScoreEffect, ["ScoreEffect"]),
        (BringDownEffectLight, ["Eff_bd_light", "Obstacle_bd_bag", "Eff_bd_taillight", "Eff_Collect_Obastacle"]),
        (CandyCollectTailRed, ColourRun.Words("Eff_Collect_")),
        (CandyCollectTailBlockRed, ColourRun.Words("Eff_Collect_block_")),
        (CollectMakeRainbowBlock, ["CollectMakeSpecialRainbowBlock"]),
        (TextEffect5Move, ["Eff_txt_5move", "Eff_txt_shuffle"]),
        (JellyLayerMake, ["Eff_Jam_make"]),
        (CollectBonusReward, ["Eff_gauge_item"]),
        (SuccessBuyMove, ["Eff_Success_Buy_Move", "Eff_Success_Buy_magic_hammer"]),
        (SuccessBuyCandyPack, ["Eff_Success_Buy_candy_pack"]),
        (SuccessBuyBoosterHBomb, ["Eff_Success_Buy_H_Bomb", "Eff_Success_Buy_V_Bomb"]),
        (TextEffectAddStuffs, ["Eff_text_add_stuffs", "Eff_move_booster"]),
        (RainbowIdleAnimation, ["Eff_Rainbow_idle"]),
    ]);

    /// <summary>The table's name for a type; empty when it has none.</summary>
    public static string Get(int type) => Names.Get(type);

    /// <summary>The name under which a type's template is registered.</summary>
    public static string TemplateOf(SpawnStringEffectType type) => Names.TemplateOf((int)type);

    public static Node GetSpawnEffectObject(SpawnStringEffectType type) => PoolManager.PoolGameEffect.Spawn(TemplateOf(type));

    /// <summary>
    /// As in the other methods that take a chipID, 0 is red and 5 is purple, so 3 gives
    /// SimpleChipCrushGreen. A number outside that range would land in a neighbouring run or on no
    /// type.
    /// </summary>
    public static Node GetSpawnEffectObjectSimpleChipCrush(int chipID) => GetSpawnEffectObject(SimpleChipCrushRed + chipID);

    public static Node GetSpawnEffectObjectSimpleBombCrush(int chipID) => GetSpawnEffectObject(BombCrushRed + chipID);

    public static Node GetSpawnEffectObjectHBombCrush(int chipID) => GetSpawnEffectObject(HBombCrushRed + chipID);

    public static Node GetSpawnEffectObjectVBombCrush(int chipID) => GetSpawnEffectObject(VBombCrushRed + chipID);

    /// <summary>
    /// Only purple has a table name in this run: chipID 5 makes 37 and spawns
    /// "Eff_jam_yellow_attack", while 0 spawns "JamShootRed".
    /// </summary>
    public static Node GetSpawnEffectObjectJamShoot(int chipID) => GetSpawnEffectObject(JamShootRed + chipID);

    public static Node GetSpawnEffectObjectJamSpread(int chipID) => GetSpawnEffectObject(JamSpreadRed + chipID);

    /// <summary>
    /// The six small candy runs, 44 to 79, have no table rows, so their templates go by the enum
    /// names: chipID 1 here spawns "SmallCandyHVMixMakeOrange".
    /// </summary>
    public static Node GetSpawnEffectObjectSmallCandyHVMixMake(int chipID) => GetSpawnEffectObject(SmallCandyHVMixMakeRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyHVMixRemove(int chipID) => GetSpawnEffectObject(SmallCandyHVMixRemoveRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyHVMixLine(int chipID) => GetSpawnEffectObject(SmallCandyHVMixLineRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixMake(int chipID) => GetSpawnEffectObject(SmallCandyBombMixMakeRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixRemove(int chipID) => GetSpawnEffectObject(SmallCandyBombMixRemoveRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixLine(int chipID) => GetSpawnEffectObject(SmallCandyBombMixLineRed + chipID);

    public static Node GetSpawnEffectObjectRainbowThrow() => GetSpawnEffectObject(RainbowThrow);

    public static Node GetSpawnEffectObjectHBombBombMixCrush() => GetSpawnEffectObject(HBombBombMixCrush);

    public static Node GetSpawnEffectObjectVBombBombMixCrush() => GetSpawnEffectObject(VBombBombMixCrush);

    public static Node GetSpawnEffectObjectHVBombMixCrush() => GetSpawnEffectObject(HVBombMixCrush);

    /// <summary>
    /// The type is 82, the second in the row that starts at BringDownEffectLight, so the template
    /// is "Obstacle_bd_bag".
    /// </summary>
    public static Node GetSpawnEffectObjectBringDownSwallow() => GetSpawnEffectObject(BringDownEffectSwallowBag);
}
