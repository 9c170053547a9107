/*
 * Builds the parent's node and stocks the pictures that replace its body while it strains, is
 * stunned or dies. The parent's routines hide the body and wear these effects, so the clips here
 * have to fit the times given there.
 */
using static Ostrevel.Game.ObstacleLook;

namespace Ostrevel.Game;

public sealed partial class GreenSlimeParent
{
    private const string Picture = "Obstacles/Slime/parent";

    private static readonly AnimationClip Idle = Alive(Picture);

    /// <summary>
    /// Lasts StrainSeconds, the time for which Strain hides the body.
    /// </summary>
    private static readonly AnimationClip Push = new AnimationClip(StrainSeconds)
        .Track(Figure, Channel.ScaleX, 1, 1.1f, 1.2f, 0.86f, 1.08f, 0.97f, 1)
        .Track(Figure, Channel.ScaleY, 1, 0.9f, 0.78f, 1.2f, 0.94f, 1.03f, 1)
        .Frames(Figure, Picture + "-breed", Picture + "-breed", Picture + "-blink");

    public static Node Build() => Block(new GreenSlimeParent { Body = SpriteRenderer.Create(Picture) }, Idle);

    public static void Stock(SpawnPool effects)
    {
        effects.Stock(SpawnStringEffectType.GreenSlimeParentBreed, () => Moving(Picture, Push));
        // Worn for 0.167 s, so about half of the 0.35 s squash is seen before the loop follows.
        effects.Stock(SpawnStringEffectType.GreenSlimeParentStunStart, () => Moving(Picture + "-stunned", Squash));
        effects.Stock(SpawnStringEffectType.GreenSlimeParentStunLoop, () => Fx.Group(Moving(Picture + "-stunned", Dizzy), GreenSlimeChild.Spatter(6)));
        effects.Stock(SpawnStringEffectType.GreenSlimeParentStunEnd, () => Moving(Picture + "-blink", Squash));
        effects.Stock(SpawnStringEffectType.GreenSlimeParentDeathStart, () => Fx.Group(Moving(Picture + "-dead", Squash), GreenSlimeChild.Spatter(14)));
        // A still picture, because it is worn without a time limit.
        effects.Stock(SpawnStringEffectType.GreenSlimeParentDeathLoop, () => SpriteRenderer.Create(Picture + "-dead"));
    }
}
