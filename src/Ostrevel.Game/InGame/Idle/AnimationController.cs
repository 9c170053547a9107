using Entry = (Ostrevel.Game.AnimationController.IdleAnimationType Type, Ostrevel.Game.AnimationProperty Property);

namespace Ostrevel.Game;

/// <summary>Lets special pieces loop their idle animations, and wakes the level's goal figures in turns.</summary>
public sealed partial class AnimationController : MonoSingleton<AnimationController>
{
    public const string IdleAnimationName = "SetIdle", IdleStopAnimationName = "StopIdle", NoAnimationName = "NoMotion";

    /// <summary>The step by which objects that are woken together start apart.</summary>
    public const float AnimationTerm = 0.1f;

    private const float waitingNextAnimationTime = 3;
    private const float SettleTime = 1;
    private const int FiguresPerTurn = 5;

    private readonly List<Entry> animationQueueGoal = [];
    private readonly List<Entry> animationQueueLoop = [];

    /// <summary>The round of the schedule under way, which a change to the schedule leaves as it was.</summary>
    private readonly List<Entry> round = [];

    private readonly List<AnimationObject> figures = [];

    public enum QueueType
    {
        Loop,
        Goal,
    }

    public List<Entry> GetQueueByOrder(QueueType queuetype) => queuetype == QueueType.Goal ? animationQueueGoal : animationQueueLoop;

    public bool IsRegistedLoopAnimation(IdleAnimationType type) => animationQueueLoop.Exists(entry => entry.Type == type);

    public void RegistAnimation(IdleAnimationType aniType, QueueType queuetype, int count = 1, float pauseTIme = 0, int numOfAniObj = AnimationProperty.AllObjects)
    {
        var queue = GetQueueByOrder(queuetype);
        queue.Add((aniType, new AnimationProperty
        {
            isLoop = queuetype == QueueType.Loop,
            time = aniType == IdleAnimationType.Pause ? pauseTIme : SecondsOf(aniType) * count,
            numOfAni = count,
            numOfAniObj = numOfAniObj,
        }));

        // Made room for here, before play, and not when a resting board begins its first round.
        round.EnsureCapacity(queue.Count);
    }

    /// <summary>Builds the schedule from the level's goals: each goal's figures, if it has any, and two pauses.</summary>
    public void RegistGoalAnimation()
    {
        animationQueueGoal.Clear();
        foreach (var kind in MapData.main.collectBlocks.Where(goal => goal.count > 0).Select(goal => goal.GetCollectBlockType()).Distinct())
        {
            if (GoalAnimation(kind) is var (type, count))
                RegistAnimation(type, QueueType.Goal, count, numOfAniObj: FiguresPerTurn);
            RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, pauseTIme: waitingNextAnimationTime);
            RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, pauseTIme: waitingNextAnimationTime);
        }
    }

    public void ProcessAnimation()
    {
        // The figures are gathered into a list as large as the board's at its start, so a round finds room in it.
        BoardManager.main.slotGroup?.GetAllInChildren(figures);
        figures.Clear();
        StopAllRoutines();
        StartRoutine(ProcessAnimationByQueueOrder(QueueType.Goal));
    }

    public void PlayAnimation(Entry pair)
    {
        var (type, prop) = pair;
        if (type == IdleAnimationType.Pause || GameMain.main.isGameResult || BoardManager.main.slotGroup is not { } board)
            return;

        board.GetAllInChildren(figures);
        for (var i = figures.Count - 1; i >= 0; i--)
        {
            if (!IsOfKind(figures[i], type))
                figures.RemoveAt(i);
        }

        for (var chosen = 0; chosen != prop.numOfAniObj && figures.Count > 0; chosen++)
        {
            var figure = Rng.Decor.Pick(figures);
            figures.Remove(figure);
            figure.PlayIdleAnimation(type, prop);
        }

        figures.Clear();
    }

    // At the creation and not at the start, so that the loops are known before the first piece asks.
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var type in SelfLooping)
            RegistAnimation(type, QueueType.Loop);
    }

    private Routine ProcessAnimationByQueueOrder(QueueType queuetype)
    {
        yield return Utils.WaitFor(GameMain.main.CanIWait, SettleTime);
        while (true)
        {
            round.Clear();
            round.AddRange(GetQueueByOrder(queuetype));
            foreach (var entry in round)
            {
                PlayAnimation(entry);
                yield return Wait.Seconds(entry.Property.time);
                entry.Property.aniCount = 0;
            }

            yield return Wait.Seconds(AnimationTerm);
        }
    }
}
