/*
 * Builds the wafer's node with the picture for its hits, and on each accepted hit swaps that
 * picture and scatters bits in the colours of the layer just lost.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class Crunky
{
    /// <summary>The wafer, then its chocolate coat, then the icing.</summary>
    private static readonly Color[][] Layers =
    [
        [Color.Hex(0xf6c877), Color.Hex(0xdc9a45)],
        [Color.Hex(0x8a4a24), Color.Hex(0x5e2d14)],
        [Color.Hex(0xff7fbd), Color.Hex(0xffc2df), Color.White],
    ];

    public static Node Build(int hits) => Block(new Crunky { level = hits, Body = SpriteRenderer.Create(Picture(hits)) }, Nod);

    private static string Picture(int hits) => $"Obstacles/Crunky/{hits}";

    private void Crumble()
    {
        // BlockCrush has already lowered level: from 3 to 2 shows picture 2 and scatters
        // Layers[2], the icing. At 0 the floor of 1 keeps the last picture.
        Body.Sprite = Picture(Math.Max(level, 1));
        ShowHit(Fx.Bits("crumb1", Layers[level], 7), Fx.Shards(Layers[level], 6));
    }
}
