/*
 * Builds the pouch and stocks the effects that Pocket.GoalIn shows. The gulps and the finish go to
 * the effects pool, but the flying candy goes to the playing pool, because GoalIn names that pool
 * when it throws the candy.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class Pocket
{
    public static Node Build() => Block(new Pocket { Body = SpriteRenderer.Create("Obstacles/Goal/pocket") }, Breathe);

    public static void Stock(SpawnPool effects, SpawnPool playing)
    {
        foreach (var side in Utils.straightSides)
            effects.Stock(GulpFrom(side), () => Fx.Group(Moving("Obstacles/Goal/pocket-full", Gulp(Utils.SideOffset(side) * -8)), Fx.Ring(PieceColor.Gold.Body, 56)));
        playing.Stock(SpawnStringGamePlayingType.PocketCollect, () => Fx.Effect(Fx.Trail(PieceColor.Gold.Body), SpriteRenderer.Create("Pieces/Special/candy").Scaled(0.8f)));
        effects.Stock(SpawnStringEffectType.PocketCollectFinish, () => Fx.Effect(Fx.Flare(Color.White, 120), Fx.Sparks(PieceColor.Gold.Body, 8, 50)));
    }

    /// <summary>The full pouch recoils from the candy, then fades over the empty one.</summary>
    private static AnimationClip Gulp(Vector2 recoil) => new AnimationClip(0.7f)
        .Track(Figure, Channel.X, 0, recoil.X, 0, 0)
        .Track(Figure, Channel.Y, 0, recoil.Y, 0, 0)
        .Track(Figure, Channel.Scale, 1, 1.3f, 1.05f, 1)
        .Track(Figure, Channel.Alpha, 1, 1, 1, 0);
}
