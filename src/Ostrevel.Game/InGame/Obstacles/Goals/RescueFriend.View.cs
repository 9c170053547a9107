/*
 * Builds the friend's node and stocks the two effects of his rescue. The Cheer clip serves both
 * the node and the collect effect, and its length is the same constant that CheerAndFly waits for.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class RescueFriend
{
    private const string Picture = "Obstacles/Goal/friend";

    private static readonly AnimationClip Idle = Alive(Picture);

    private static readonly AnimationClip Cheer = new AnimationClip(CheerSeconds)
        .Track(Figure, Channel.Y, 0, 18, 0, 12, 0)
        .Track(Figure, Channel.Rotation, 0, 10, 0, -10, 0);

    public static Node Build() => Block(new RescueFriend { Body = SpriteRenderer.Create(Picture) }, Idle, Cheer);

    public static void Stock(SpawnPool effects)
    {
        effects.Stock(SpawnStringEffectType.RescueFriendCrush, () => Fx.Effect(Fx.Ring(PieceColor.Gold.Light, 60), Fx.Confetti(14, 320)));
        effects.Stock(SpawnStringEffectType.RescueFriendCollect, () => Fx.Effect(Fx.Halo(PieceColor.Gold.Body, 130), Moving(Picture + "-happy", Cheer).Scaled(1.15f)));
    }
}
