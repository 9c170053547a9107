namespace Ostrevel.Game;

/// <summary>Base of every obstacle. It stands on one cell, above or instead of the piece, and learns only that it was hit.</summary>
public abstract class BlockInterface : AnimationObject
{
    public IBlockType blockType;

    /// <summary>The obstacle has started to go away.</summary>
    public bool destroying;

    /// <summary>Set by whoever places the obstacle, before <see cref="Initialize"/>.</summary>
    public Slot slot = null!;

    /// <summary>The name of its break effect in the pool "GamePlaying", if it has one.</summary>
    public string? PrefabCrushPoolObject;

    public abstract bool EnableBoosterHammer { get; }

    public virtual bool EnableBoosterCandyCrane => false;

    public abstract bool EnableBoosterCandyPack { get; }

    public abstract void Initialize();

    /// <summary>A hit, with the colours of the piece that caused it and of its partner in a combination; -1 for none.</summary>
    public abstract void BlockCrush(int fromCrushId, int subId);

    /// <summary>Whether a match beside the obstacle hits it.</summary>
    public abstract bool CanBeCrushedByNearSlot();

    /// <summary>Whether a match of a colour beside it hits it.</summary>
    public virtual bool TakesMatchOf(int colour) => CanBeCrushedByNearSlot();

    /// <summary>Takes the obstacle off the block grid. Freeing its cell and removing its object are left to each kind.</summary>
    public void Crush()
    {
        destroying = true;
        if (slot.Exists())
            BoardManager.main.boardData.blocks[slot.x, slot.y] = IBlockType.None;
    }

    public Node? GetCrushPoolObject() => PrefabCrushPoolObject == null ? null : PoolManager.PoolGamePlaying?.Spawn(PrefabCrushPoolObject);

    public void DespawnCrushPoolObject(Node? despawnObj, float despawnTime = 0) => PoolManager.PoolGamePlaying?.Despawn(despawnObj, despawnTime);

    protected override void OnCreate()
    {
        if (PrefabCrushPoolObject != null && BoardManager.main.CurrentMapIndex <= 0)
            PoolManager.PoolGamePlaying?.Prewarm(PrefabCrushPoolObject, 1);
    }

    protected override void OnDespawn()
    {
        destroying = false;
        Node.Get<SpriteRenderer>()?.Color = Color.White;
    }
}
