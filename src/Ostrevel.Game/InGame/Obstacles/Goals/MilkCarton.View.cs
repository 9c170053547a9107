/*
 * Builds the carton's node and the splash of milk that MilkCarton shows both on a hit and when the
 * carton goes.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class MilkCarton
{
    private static readonly Color[] Milk = [Color.White, Color.Hex(0xe6f3ff)];

    public static Node Build() => Block(new MilkCarton { Body = SpriteRenderer.Create("Obstacles/Goal/milk-carton") }, Nod);

    private void Splash() => ShowHit(Fx.Puffs(Color.White, 3, 20), Fx.Bits("droplet", Milk, 12).AsNode().At(0, 16));
}
