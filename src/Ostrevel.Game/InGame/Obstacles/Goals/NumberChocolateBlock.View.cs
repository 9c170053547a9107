/*
 * Builds the wrapped chocolate and shows its foil bursting, with a ring in the colour of the piece
 * inside.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class NumberChocolateBlock
{
    private static readonly Color[] Foil = [Color.Hex(0xe4e2f0), Color.Hex(0xaaa6c4)];

    /// <summary>
    /// No picture yet: it depends on the order number, which Initialize receives later.
    /// </summary>
    public static Node Build() => Block(new NumberChocolateBlock { Body = SpriteRenderer.Create(null) }).With(Fx.Twinkle(rate: 0.3f));

    private void Unwrap() => ShowHit(Fx.Ring(PieceColor.Of(colorID).Light, 50), Fx.Shards(Foil, 10));
}
