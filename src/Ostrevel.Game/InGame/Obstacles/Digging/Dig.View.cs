/*
 * Maps a dig block's content and remaining hits to its block type, its pictures and its effects.
 * Build makes the board node, Stock registers the pictures of goal items that Unearth later shows,
 * and Crumble redraws the block after each hit. TypeOf and PictureOf also serve DiggingKind, so
 * the block type, the template and the picture stay in step.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class Dig
{
    /// <summary>Sand, then clay, then rock.</summary>
    private static readonly Color[][] Strata =
    [
        [Color.Hex(0xf2c97d), Color.Hex(0xd9a050)],
        [Color.Hex(0xb06a3a), Color.Hex(0x84431f)],
        [Color.Hex(0xa39cc0), Color.Hex(0x726b92)],
    ];

    private static readonly (SpawnStringGamePlayingType Type, DigKind Kind)[] Finds =
    [
        (SpawnStringGamePlayingType.EffectDiggingCollect, DigKind.Candy),
        (SpawnStringGamePlayingType.EffectDiggingCollectTreasureG1, DigKind.Treasure1),
        (SpawnStringGamePlayingType.EffectDiggingCollectTreasureG2, DigKind.Treasure2),
        (SpawnStringGamePlayingType.EffectDiggingCollectTreasureG3, DigKind.Treasure3),
    ];

    /// <summary>
    /// The block types must run kind by kind, with hits fastest, in two runs: one from Digging_HP1
    /// and one from the first treasure. With three hits per kind, Candy with 2 hits is 1 * 3 + 2 -
    /// 1 = 4 places after Digging_HP1, and Treasure2 with 3 hits is 5 places after the first
    /// treasure.
    /// </summary>
    public static IBlockType TypeOf(DigKind kind, int hits)
    {
        var (first, family) = kind < DigKind.Treasure1 ? (IBlockType.Digging_HP1, (int)kind) : (IBlockType.Digging_HP1_Treasure_G1, kind - DigKind.Treasure1);
        return first + (family * MapData.MaxHits + hits - 1);
    }

    public static Node Build(DigKind kind, int hits) =>
        Block(new Dig { Kind = kind, level = hits, Body = SpriteRenderer.Create(PictureOf(kind, hits)) })
            .With(kind == DigKind.Plain ? null : Fx.Twinkle(area: 36, rate: 0.4f).AsNode());

    public static void Stock(SpawnPool playing)
    {
        foreach (var (type, kind) in Finds)
            playing.Stock(type, () => Fx.Effect(Fx.Halo(PieceColor.Gold.Body, 130), Fx.Appear(SpriteRenderer.Create(Picture(kind)))).Ordered(BoardOrder.Effect));
    }

    public static string PictureOf(DigKind kind, int hits) => $"{Picture(kind)}-{hits}";

    private static string Picture(DigKind kind) => $"Obstacles/Dig/{kind.ToString().ToLowerInvariant()}";

    private void Crumble()
    {
        // BlockCrush has already lowered the level, so it is 0 on the final hit. The picture is
        // held at 1, while the colours below use the level itself.
        Body.Sprite = $"{Picture(Kind)}-{Math.Max(level, 1)}";
        if (destroying)
            Node.GetInChildren<ParticleSystem>()?.Stop();
        // Strata has three rows, so the level after a hit must be 0 to 2. A block of three hits
        // sheds rock, then clay, then sand.
        ShowHit(Fx.Puffs(Strata[level][0].WithAlpha(0.5f), destroying ? 5 : 2, 34), Fx.Bits("crumb2", Strata[level], 10));
    }
}
