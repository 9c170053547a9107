namespace Ostrevel.Game;

// The goal counters. Each goal has two: the pre-value drops when an item sets off, the real count when it arrives.
public sealed partial class GameMain
{
    public readonly int[] countOfEachTargetCount = new int[GoalKinds.Extent];
    public readonly int[] countOfEachTargetCountPreValue = new int[GoalKinds.Extent];

    /// <summary>The level has a collect goal; without one it cannot be won.</summary>
    public bool isCollectMode;

    public int targetBringDownCount, targetBringDownRemainCount, createdBringDownCount;

    // Crackers drop once the milk has risen to the highest exit.
    public int targetOreoMilkHeight;
    public int curOreoMilkHeight = -1;
    public bool canMakeOreoCracker;

    public bool IsGameSuccess() => isCollectMode && !countOfEachTargetCount.ContainsAnyExcept(0);

    /// <summary>Every goal is met, or will be when its items arrive. Jelly lowers only its real count, so both are asked.</summary>
    public bool IsAsGoodAsWon()
    {
        for (var type = 0; type < countOfEachTargetCount.Length; type++)
        {
            if (countOfEachTargetCount[type] > 0 && countOfEachTargetCountPreValue[type] > 0)
                return false;
        }

        return isCollectMode;
    }

    /// <summary>An item has set off for its goal.</summary>
    public void PrevThrowCollectItem(CollectBlockType type)
    {
        if (IsWanted(type))
            countOfEachTargetCountPreValue[(int)type]--;
        if (type == CollectBlockType.ChocolateJail)
            canMakeChocolateJail = false;
    }

    /// <summary>Counts an item. One that had no flight has its pre-value counted here too.</summary>
    public void DecreaseCollect(CollectBlockType type, bool countPrevValue)
    {
        if (countPrevValue)
            PrevThrowCollectItem(type);
        if (type == CollectBlockType.RescueFriend)
            Board.remainRescueFriendInBoard--;

        ref var remaining = ref countOfEachTargetCount[(int)type];
        if (remaining > 0)
        {
            remaining--;
            Score += ScoreManager.Instance.GetScoreUnit(ScoreType.CollectItem);
            Hud.UpdateCollect(type, type == CollectBlockType.RescueFriend && !IsTestPlay ? Board.remainRescueFriendInBoard : remaining);
        }
        else if (type == CollectBlockType.QuorvaleConnect)
        {
            Hud.UpdateCollect(type, -1);
        }
    }

    /// <summary>A piece of a colour was crushed.</summary>
    public void DecreaseCollectCandy(Vector2 startPos, int id) =>
        CollectWithEffect((CollectBlockType)id, SpawnStringEffectType.CandyCollectTailBlockRed + id, startPos);

    /// <summary>A match of a colour made a special piece.</summary>
    public void DecreaseCollectMakeSpecialBlock(CollectBlockType type, Vector2 startPos, int id) => CollectWithEffect(type, type switch
    {
        CollectBlockType.MakeSimpleBomb or CollectBlockType.MakeHBomb or CollectBlockType.MakeVBomb => SpawnStringEffectType.CandyCollectTailRed + id,
        CollectBlockType.MakeRainbowChip => SpawnStringEffectType.CollectMakeRainbowBlock,
        CollectBlockType.MakeCandyChip => SpawnStringEffectType.CollectMakeCandyBlock,
        _ => null,
    }, startPos);

    private bool IsWanted(CollectBlockType type) => countOfEachTargetCountPreValue[(int)type] > 0;

    private void CollectWithEffect(CollectBlockType type, SpawnStringEffectType? effect, Vector2 startPos)
    {
        if (!IsWanted(type))
            return;

        PrevThrowCollectItem(type);
        if (effect is { } flying)
        {
            var item = SpawnStringEffect.GetSpawnEffectObject(flying);
            item.Position = startPos;
            ThrowCollectItem(item, type, startDelay: 0, PoolManager.PoolGameEffect);
        }
        else
        {
            DecreaseCollect(type, countPrevValue: false);
        }
    }

    private void SetUpGoals()
    {
        isCollectMode = false;
        targetBringDownCount = targetBringDownRemainCount;
        Array.Clear(countOfEachTargetCount);
        foreach (var goal in Level.collectBlocks)
        {
            var type = goal.GetCollectBlockType();
            if (type == CollectBlockType.Null || goal.count < 1)
                continue;

            countOfEachTargetCount[(int)type] = goal.count;
            isCollectMode = true;
            if (type is CollectBlockType.BringDown or CollectBlockType.OreoCracker)
                targetBringDownCount = targetBringDownRemainCount = goal.count;
        }

        countOfEachTargetCount.CopyTo(countOfEachTargetCountPreValue, 0);
        AppEventManager.m_TempBox.SetTotalCollectCount(countOfEachTargetCount);
    }

    /// <summary>Something flies, waits for its release, or may be uncovered by an obstacle that is breaking.</summary>
    private bool AreGoalItemsUnderway() =>
        throwingCollectItemCount > 0 || actingObstacleCount > 0
        || countOfEachTargetCount.Where((remaining, type) => countOfEachTargetCountPreValue[type] < remaining).Any();
}
