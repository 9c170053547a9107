namespace Ostrevel.Game;

// The flight of a collected item from the board to its goal icon.
public sealed partial class GameMain
{
    /// <summary>The time of a flight over one cell.</summary>
    public const float throwFlyingTime = 0.5f;

    /// <summary>The stagger between items that take off in the same frame.</summary>
    public const float throwingIntervalTime = 0.2f;

    /// <summary>An item counts this long before the end of its path, where the ease has all but stopped it.</summary>
    private const float ArrivalLead = 0.2f;
    private const float ArrivalFadeTime = 0.1f;
    private const float FlightSwell = 1.18f, FigureEndScale = 0.1f, ItemEndScale = 0.5f;

    private static readonly Vector2 DiggingCurveBend = new(-300, 160);

    public int throwingCollectItemCount => Count(Busy.CollectFlight);

    private int throwingIntervalCount;
    private int lastTakeOffFrame;

    public float CalculateThrowingTime(Vector2 startPos, Vector2 targetPos) =>
        throwFlyingTime * MathF.Cbrt(Vector2.Distance(startPos, targetPos) / BoardManager.slotoffset);

    /// <summary>Flies an item from where it is, counts it, and hands it to its pool; with no pool it is destroyed.</summary>
    public void ThrowCollectItem(Node item, CollectBlockType type, float startDelay, SpawnPool? pool) =>
        Launch(Fly(item, type, startDelay, pool));

    public void RemoveThrowCollectItem(Node item, SpawnPool? pool)
    {
        if (pool is null)
        {
            item.Destroy();
            return;
        }

        (item.LocalScale, item.Alpha) = (Vector2.One, 1);
        pool.Despawn(item);
    }

    private Routine Fly(Node item, CollectBlockType type, float startDelay, SpawnPool? pool)
    {
        var target = Hud.GetCollectObjectGameCameraPosition(type);
        var seconds = CalculateThrowingTime(item.Position, target);
        var counts = type == CollectBlockType.QuorvaleConnect || countOfEachTargetCount[(int)type] > 0;
        var ownCamera = item.Camera;

        // An item that was collected counts, also when its flight breaks off; one still flying as the level is left does not.
        try
        {
            using (Hold(Busy.CollectFlight))
            {
                item.Camera = GameEffectCamera;
                if (counts)
                    seconds = TakeOff(item, type, target, seconds, startDelay);
                else
                    item.TweenFade(0, seconds);
                yield return Wait.Seconds(seconds);
            }
        }
        finally
        {
            item.Camera = ownCamera;
            RemoveThrowCollectItem(item, pool);
            if (counts && !isGameResult)
                DecreaseCollect(type, countPrevValue: false);
        }
    }

    /// <summary>Sets an item moving, and gives the time until it counts.</summary>
    private float TakeOff(Node item, CollectBlockType type, Vector2 target, float seconds, float startDelay)
    {
        var stagger = throwingIntervalTime * CountTakeOff();
        var arrival = Math.Max(0, seconds + stagger - ArrivalLead);

        if (type != CollectBlockType.PocketCandy)
            SoundSFX.PlayCapDelay(this, seconds, SFXIndex.CollectGet);

        var tweens = item.GetOrAdd<FlightTweens>();
        if (type == CollectBlockType.DiggingCandy)
            Dig(item, target, arrival);
        else
            tweens.Move(target, seconds, stagger);

        item.Alpha = 1;
        tweens.FadeOut(ArrivalFadeTime, Math.Max(0, arrival - ArrivalFadeTime / 2));
        if (type is CollectBlockType.Crow or CollectBlockType.MagicalCrow)
            Launch(Utils.LookAtTarget(item, Math.Min(seconds, arrival)));
        if (type > CollectBlockType.NormalPurple)
        {
            Tween.Sequence()
                .AppendInterval(startDelay)
                .Append(item.TweenScale(item.LocalScale * FlightSwell, seconds / 2))
                .Append(item.TweenScale(type == CollectBlockType.RescueGingerMan ? FigureEndScale : ItemEndScale, seconds / 2));
        }

        return arrival;
    }

    /// <summary>A dug item's way to its goal: a curve, at an even pace. Apart, so that only its flight makes the curve's closure.</summary>
    private static void Dig(Node item, Vector2 target, float seconds)
    {
        var start = item.Position;
        Tween.Number(item, 0, 1, seconds, t => item.Position = Utils.Bezier(t, start, start + DiggingCurveBend, target)).SetEase(Ease.Linear);
    }

    /// <summary>Counts one more take-off in this frame, and gives the number before it.</summary>
    private int CountTakeOff()
    {
        if (lastTakeOffFrame != Time.Frame)
            (lastTakeOffFrame, throwingIntervalCount) = (Time.Frame, 0);
        return throwingIntervalCount++;
    }
}
