namespace Ostrevel.Game;

// The goal counters.
public abstract partial class InGameUIOrientationVariable
{
    private const float CollectEffectSeconds = 0.9f;
    private const float CollectEffectInterval = 0.1f;

    public readonly Dictionary<CollectBlockType, InGameUICollectBlock> dicCollectObjs = [];

    private readonly Action enableCollectEffect;

    private bool enableCreateCollectEffect = true;

    /// <summary>The pause between the effects of two counts is a callback of its own, so that a landing makes none.</summary>
    protected InGameUIOrientationVariable() => enableCollectEffect = SetEnableCreateCollectEffect;

    public void UpdateCollect(CollectBlockType collectBlockType, int count)
    {
        if (!dicCollectObjs.TryGetValue(collectBlockType, out var counter))
            return;
        counter.UpdateTargetCount(count);
        HudLook.Pulse(counter.ImageTarget);
        if (!IsLive || !enableCreateCollectEffect)
            return;
        enableCreateCollectEffect = false;
        After(CollectEffectInterval, enableCollectEffect);
        ShowOn(counter.ImageTarget, SpawnStringEffectType.BringDownUIEffectDecrease, CollectEffectSeconds);
    }

    public void SetEnableCreateCollectEffect() => enableCreateCollectEffect = true;

    /// <summary>A goal's icon, or the goal area when it has no counter.</summary>
    public Node CollectObject(CollectBlockType collectBlockType) =>
        dicCollectObjs.TryGetValue(collectBlockType, out var counter) ? counter.ImageTarget.Node : ObjCollectParent;

    public Vector2 GetCollectObjectPosition(CollectBlockType collectBlockType) => CollectObject(collectBlockType).Position;

    private static Node ShowOn(Node parent, SpawnStringEffectType type, float seconds)
    {
        var effect = SpawnStringEffect.GetSpawnEffectObject(type).Under(parent).At(Vector2.Zero);
        PoolManager.PoolGameEffect.Despawn(effect, seconds);
        return effect;
    }

    private void ResetGoals(MapDataCollectBlock[] collectBlocks)
    {
        ObjCollectParent.DestroyChildren();
        dicCollectObjs.Clear();
        foreach (var goal in collectBlocks)
        {
            var type = goal.GetCollectBlockType();
            if (goal.count <= 0 || type == CollectBlockType.Null || Resources.FindSprite(CPanelGameUI.GetCollectIconNormalBlockName(goal.blockType)) is not { } icon)
                continue;

            // As in the rules, a second goal of one kind takes the place of the first.
            if (!dicCollectObjs.TryGetValue(type, out var counter))
                dicCollectObjs[type] = counter = InGameUICollectBlock.Create().Under(ObjCollectParent);
            counter.SetData(type, goal.count, icon, update: true);
        }

        // One count's effect starts each interval and plays on for its seconds: so many are out at once, built before play.
        if (dicCollectObjs.Count > 0 && CrushEffectStock.IsWorthIt)
            SpawnPool.Find(PoolManager.GameEffect)?.Prewarm(SpawnStringEffect.TemplateOf(SpawnStringEffectType.BringDownUIEffectDecrease), (int)MathF.Ceiling(CollectEffectSeconds / CollectEffectInterval));

        AnimationController.Instance.RegistGoalAnimation();
    }
}
