/*
 * Turns a block type, or a colour number added to the red type of a run, into a node from
 * PoolManager.PoolGameBlocks. Every GetSpawn method ends in GetSpawnBlockObject, which looks up
 * the template's name and spawns by it. Stocking registers through the same TemplateOf, so both
 * sides agree on a name whether it comes from the table or the enum.
 */
using static Ostrevel.Game.SpawnStringBlockType;

namespace Ostrevel.Game;

/// <summary>Spawns pieces and combinations from the pool "Blocks".</summary>
public static class SpawnStringBlock
{
    /// <summary>
    /// A row names consecutive types from its first: RainbowBomb is 24, so EffRainbow goes to 24
    /// and EffRainbowUse to 25. Names must therefore keep the enum's order. Types without a row,
    /// such as SmallCandy, use their own names.
    /// </summary>
    private static readonly SpawnNames<SpawnStringBlockType> Names = new(
    [
        (SimpleBlockRed, ColourRun.Letters("EffSimple")),
        (BombRed, ColourRun.Letters("EffBomb")),
        (HBombRed, ColourRun.Letters("EffHBomb")),
        (VBombRed, ColourRun.Letters("EffVBomb")),
        (SpawnStringBlockType.RainbowBomb, ["EffRainbow", "EffRainbowUse"]),
        (BringDownObjectBag, ["BringDownObjectBag"]),
        (SpawnStringBlockType.SimpleSimpleMixEffect,
        [
            "SimpleSimpleMixEffect", "HVBombMixEffect", "SimpleHBombMixEffect", "SimpleVBombMixEffect",
            "RainbowChipMixEffect", "RainbowRainbowMixEffect", "RainbowSimpleMixEffect", "RainbowHBombMixEffect", "RainbowVBombMixEffect",
        ]),
        (BombMakeRed, ColourRun.Letters("EffBombMake")),
        (HBombMakeRed, ColourRun.Letters("EffHBombMake")),
        (VBombMakeRed, ColourRun.Letters("EffVBombMake")),
        (RainbowBombMake, ["EffRainbowMake"]),
        (RainbowRainbowMixMake, ["EffRainbowRainbowMixMake"]),
    ]);

    /// <summary>The table's name for a type; empty when it has none.</summary>
    public static string Get(int type) => Names.Get(type);

    /// <summary>The name under which a type's template is registered.</summary>
    public static string TemplateOf(SpawnStringBlockType type) => Names.TemplateOf((int)type);

    public static Node GetSpawnBlockObject(SpawnStringBlockType type) => PoolManager.PoolGameBlocks.Spawn(TemplateOf(type));

    /// <summary>
    /// The colour number must be 0 (red) to 5 (purple): 2 gives SimpleBlockYellow, while 6 is
    /// already BombRed.
    /// </summary>
    public static Node GetSpawnBlockObjectSimpleChip(int chipID) => GetSpawnBlockObject(SimpleBlockRed + chipID);

    public static Node GetSpawnBlockObjectSimpleBomb(int chipID) => GetSpawnBlockObject(BombRed + chipID);

    public static Node GetSpawnBlockObjectHBomb(int chipID) => GetSpawnBlockObject(HBombRed + chipID);

    public static Node GetSpawnBlockObjectVBomb(int chipID) => GetSpawnBlockObject(VBombRed + chipID);

    /// <summary>
    /// No row in the table covers this run, so chipID 2 makes 46 and spawns the template
    /// "PlusMoveChipYellow".
    /// </summary>
    public static Node GetSpawnBlockObjectPlusMoveChip(int chipID) => GetSpawnBlockObject(PlusMoveChipRed + chipID);

    public static Node GetSpawnBlockObjectBombMake(int chipID) => GetSpawnBlockObject(BombMakeRed + chipID);

    public static Node GetSpawnBlockObjectHBombMake(int chipID) => GetSpawnBlockObject(HBombMakeRed + chipID);

    public static Node GetSpawnBlockObjectVBombMake(int chipID) => GetSpawnBlockObject(VBombMakeRed + chipID);

    public static Node GetSpawnBlockObjectBringDown() => GetSpawnBlockObject(BringDownObjectBag);
}
