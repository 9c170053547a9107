/*
 * Holds the look of the jail: its node, the effects for its making and breaking, and the switch
 * from bars to fragments. Stock must have registered the breaking effect before a jail can show
 * it, since Shatter fetches it by the name that Build gives the jail.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class ChocolateJail
{
    public static readonly IReadOnlyList<Color> Chocolate = [Color.Hex(0x9a5a2e), Color.Hex(0x6b3417), Color.Hex(0xb97a45)];

    private const string Bars = "Obstacles/Chocolate/jail";
    private const string BreakEffect = "ChocolateJailBreak";
    private const float BreakEffectSeconds = 1.35f;

    /// <summary>The bars rise from the cell's floor, on which the effect stands.</summary>
    private static readonly AnimationClip Rise = new AnimationClip(0.9f)
        .Keys("", Channel.ScaleY, Ease.InOutQuad, (0, 0), (0.35f, 0.15f), (0.7f, 1.15f), (1, 1))
        .Keys("", Channel.ScaleX, Ease.InOutQuad, (0, 0.4f), (0.35f, 1.1f), (0.7f, 0.94f), (1, 1));

    public static Node Build() =>
        Block(new ChocolateJail { blockType = IBlockType.ChocolateJail, PrefabCrushPoolObject = BreakEffect, Body = SpriteRenderer.Create(Bars) });

    public static void Stock(SpawnPool effects, SpawnPool playing)
    {
        playing.Register(BreakEffect, () => Fx.Effect(Popping(Bars), Fx.Shards(Chocolate, 10), Fx.Bits("crumb2", Chocolate, 6)));
        // The bars sit half a cell above the effect's origin, so scaling the clip's root stretches
        // them up from the floor. The caller therefore places this effect at the cell's foot, not
        // its middle.
        effects.Stock(SpawnStringEffectType.ChocolateJailMake, () =>
            Fx.Effect(Fx.Animated(Rise, SpriteRenderer.Create(Bars).At(0, Fx.Cell / 2)), Fx.Bits("droplet", Chocolate, 8).AsNode().At(0, Fx.Cell / 2)));
    }

    private void Shatter()
    {
        // Only the picture goes now; BlockCrush keeps the jail in its cell until the release delay
        // has passed.
        ShowBody(false);
        var effect = GetCrushPoolObject();
        effect?.Position = Node.Position;
        DespawnCrushPoolObject(effect, BreakEffectSeconds);
    }
}
