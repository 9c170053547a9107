namespace Ostrevel.Game;

public enum SimpleChipSubType
{
    None = 0,
    Chameleon = 1,
}

/// <summary>A plain piece of one colour. It may be a chameleon, or carry extra moves.</summary>
public sealed class SimpleChip : Chip
{
    private const int ExtraMoves = 5;

    public bool increaseMoveCount;
    public SimpleChipSubType subType;
    public Node? ObjChameleonIdle;

    private Action? returnToPool;

    /// <summary>The picture that a chameleon's face replaces.</summary>
    public required SpriteRenderer Picture { get; init; }

    public void SetPowerupChameleon()
    {
        (subType, aniType) = (SimpleChipSubType.Chameleon, AnimationController.IdleAnimationType.Chameleon);
        Picture.Sprite = PieceArt.Chameleon(id);
        ObjChameleonIdle ??= SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.ChameleonChipIdle).Under(baseBlockAnimatedObject);
    }

    /// <summary>Digging offers each new piece a token; no piece takes one.</summary>
    public void AttachOCCToken()
    {
    }

    public override void PlayIdleAnimation(AnimationController.IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    /// <summary>
    /// Vanishes into its crush effect and goes back to its pool once the pieces above have begun to drop: a call after
    /// a delay, made once for the piece, as the plainest crush of all is the one that a cascade makes most.
    /// </summary>
    protected override void GoOff()
    {
        // As a launched crush would, one that could not run does nothing.
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return;

        BeginVanishing();
        if (increaseMoveCount)
            Game.IncreaseMoveCount(ExtraMoves);
        PlayEffect(SpawnStringEffectType.SimpleChipCrushRed + id, seconds: 1);
        After(GameMain.BlockDropDelayTime, returnToPool ??= ReturnToPool);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        chipType = ChipType.SimpleChip;
    }

    protected override void OnDespawn()
    {
        base.OnDespawn();
        if (subType != SimpleChipSubType.Chameleon)
            return;

        PoolManager.PoolGameEffect.Despawn(ObjChameleonIdle);
        (subType, aniType, ObjChameleonIdle) = (SimpleChipSubType.None, AnimationController.IdleAnimationType.None, null);
        Picture.Sprite = PieceArt.Plain(id);
    }
}
