namespace Ostrevel.Game;

/// <summary>A rectangle of cells that is armed by a crush inside it.</summary>
public abstract class MapDataRegion
{
    public bool isTrigger;

    /// <summary>The region's markers, from the pool "GamePlaying".</summary>
    public readonly List<Node> listEffects = [];

    /// <summary>The covered cells, from the top left one.</summary>
    protected abstract (int Left, int Top, int Width, int Height) Area { get; }

    public virtual void InitForGamePlay()
    {
        isTrigger = false;
        ClearEffects();
    }

    public void ClearEffects()
    {
        foreach (var marker in listEffects)
            PoolManager.PoolGamePlaying?.Despawn(marker);
        listEffects.Clear();
    }

    public void TurnStartGamePlay() => isTrigger = false;

    public void CheckTriggerCrushSlot(int x, int y)
    {
        var (left, top, width, height) = Area;
        isTrigger |= x >= left && x < left + width && y <= top && y > top - height;
    }
}
