/*
 * Holds the tables that the idle schedule is built from. GoalAnimation turns a level goal into an
 * animation and a repeat count, SecondsOf gives the time that the schedule waits for it, and
 * IsOfKind picks the board's figures that may play it. A new goal animation needs an entry in
 * GoalAnimation and IsOfKind, and one in SecondsOf unless one second is right.
 */
namespace Ostrevel.Game;

// The kinds of idle animation: how long each takes, and who plays it.
public sealed partial class AnimationController
{
    /// <summary>
    /// OnCreate registers these in the loop queue, where IsRegistedLoopAnimation finds them.
    /// </summary>
    private static readonly ImmutableArray<IdleAnimationType> SelfLooping =
    [
        IdleAnimationType.ColorHVBomb, IdleAnimationType.SimpleBomb, IdleAnimationType.SmallCandy,
        IdleAnimationType.Rainbow, IdleAnimationType.Chameleon, IdleAnimationType.BoardLine,
    ];

    public enum IdleAnimationType
    {
        None,
        Pause,
        Crow,
        MagicalCrow,
        ChocolateJail,
        PastryBag,
        RescueFriend,
        Chameleon,
        ColorHVBomb,
        SimpleBomb,
        Rainbow,
        SmallCandy,
        GingermanUnderTile,
        MIlk,
        QuorvaleExit,
        BringdownEntryExit,
        RailPortal,
        BoardLine,
        Hint,
    }

    /// <summary>
    /// Seconds for one play, which RegistAnimation multiplies by the count: RescueFriend played
    /// twice holds its turn for 4 seconds. A pause takes its length from the caller, so its 0 here
    /// is not used.
    /// </summary>
    private static float SecondsOf(IdleAnimationType type) => type switch
    {
        IdleAnimationType.Crow => 10.767f,
        IdleAnimationType.MagicalCrow => 11.15f,
        IdleAnimationType.SmallCandy => 5,
        IdleAnimationType.Rainbow => 3,
        IdleAnimationType.QuorvaleExit => 2.483f,
        IdleAnimationType.RescueFriend or IdleAnimationType.GingermanUnderTile or IdleAnimationType.MIlk or IdleAnimationType.BoardLine => 2,
        IdleAnimationType.ChocolateJail or IdleAnimationType.ColorHVBomb => 1.5f,
        IdleAnimationType.None or IdleAnimationType.Pause or IdleAnimationType.Hint => 0,
        _ => 1,
    };

    /// <summary>
    /// A goal that gives null adds no figures to the schedule, only its two pauses.
    /// </summary>
    private static (IdleAnimationType Type, int Count)? GoalAnimation(CollectBlockType goal) => goal switch
    {
        CollectBlockType.RescueGingerMan => (IdleAnimationType.GingermanUnderTile, 2),
        CollectBlockType.Crow => (IdleAnimationType.Crow, 1),
        CollectBlockType.RescueFriend => (IdleAnimationType.RescueFriend, 2),
        CollectBlockType.ChocolateJail => (IdleAnimationType.ChocolateJail, 2),
        CollectBlockType.MagicalCrow => (IdleAnimationType.MagicalCrow, 1),
        _ => null,
    };

    /// <summary>
    /// A kind that is not listed matches no figure, so PlayAnimation would empty its list and play
    /// nothing.
    /// </summary>
    private static bool IsOfKind(AnimationObject figure, IdleAnimationType type) => type switch
    {
        IdleAnimationType.Crow => figure is Crow,
        IdleAnimationType.MagicalCrow => figure is MagicalCrow,
        IdleAnimationType.ChocolateJail => figure is ChocolateJail,
        IdleAnimationType.RescueFriend => figure is RescueFriend,
        IdleAnimationType.GingermanUnderTile => figure is AnimationGingermanUnderTile,
        _ => false,
    };
}
