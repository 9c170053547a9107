/*
 * Supplies the looks of the yarn: the empty block, its thread and buttons, and the effects that
 * Stock registers as factories for the pool. Cracking shows a button dropping one level,
 * FallingOff one that goes altogether; both take their shard colours from Cloth.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class Yarn
{
    private static readonly Color[] Wool = [Color.Hex(0xff8d85), Color.Hex(0xf2555a)];

    /// <summary>The cloth of the buttons, by level.</summary>
    private static readonly PieceColor[] Cloth = [PieceColor.All[3], PieceColor.All[4], PieceColor.All[0]];

    public static string ButtonTemplate(int level) => $"ribbon_0{level}_before";

    public static Node Build() => Block(new Yarn { blockType = IBlockType.Yarn, Body = SpriteRenderer.Create(null) });

    public static Node BuildThread() => SpriteRenderer.Create("Obstacles/Yarn/thread");

    public static Node BuildButton(int level) => Moving(Button(level), Nod);

    public static void Stock(SpawnPool effects)
    {
        effects.Stock(SpawnStringEffectType.RemoveYarn, () => Fx.Effect(Fx.Bits("thread", Wool, 5, speed: 180)));
        effects.Stock(SpawnStringEffectType.RemoveClothButtonHP1, () => FallingOff(1));
        effects.Stock(SpawnStringEffectType.RemoveClothButtonHP2, () => Cracking(2));
        effects.Stock(SpawnStringEffectType.RemoveClothButtonHP3, () => Cracking(3));
        // The Finish effects drop a button from level 2 or 3 in one go, as FallOff needs; level 1
        // has one effect for both cases.
        effects.Stock(SpawnStringEffectType.RemoveClothButtonHP2Finish, () => FallingOff(2));
        effects.Stock(SpawnStringEffectType.RemoveClothButtonHP3Finish, () => FallingOff(3));
    }

    private static string Button(int level) => $"Obstacles/Yarn/button-{level}";

    /// <summary>
    /// The next lower button appears under the shards of the old one, so level must be at least 2:
    /// Cracking(3) uncovers button-2.
    /// </summary>
    private static Node Cracking(int level) =>
        Fx.Group(Moving(Button(level - 1), Squash), Fx.Effect(Popping(Button(level)), Fx.Shards(Cloth[level - 1].Tones, 8)));

    /// <summary>
    /// The shards wait for BreakSeconds, the same delay after which Break and FallOff play the
    /// final sound.
    /// </summary>
    private static Node FallingOff(int level) =>
        Fx.Effect(Fx.Charge(SpriteRenderer.Create(Button(level)), BreakSeconds, scale: 1.3f), Fx.Shards(Cloth[level - 1].Tones, 12, delay: BreakSeconds));
}
