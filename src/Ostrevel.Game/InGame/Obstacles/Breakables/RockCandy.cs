namespace Ostrevel.Game;

/// <summary>A layer under a cell's piece that loses a level with each crush of the cell.</summary>
public sealed class RockCandy : Component
{
    private const int MaxLevel = 2;
    private const float effSpeed = 0.5f;
    private const float SplinterSeconds = 1;

    private static readonly Color[] Sugar = [Color.Hex(0xd8f4ff), Color.Hex(0x9fdcff), Color.White];

    private SpriteRenderer? layer;
    private int level;

    /// <summary>The levels left; a change is animated.</summary>
    public int Level
    {
        get => level;
        set
        {
            var (before, shown) = (level, layer);
            level = Math.Clamp(value, 0, MaxLevel);
            if (level == before)
                return;

            layer = NewLayer();
            if (level > before)
                Grow(over: shown);
            else
                Shatter(shown!);
        }
    }

    public void InitLevel(int level)
    {
        this.level = Math.Clamp(level, 0, MaxLevel);
        layer?.Node.Destroy();
        layer = NewLayer();
    }

    /// <summary>Takes a level; true when that was the last.</summary>
    public bool Crush()
    {
        if (level == 0 || --Level > 0)
            return false;
        GameMain.main.DecreaseCollect(CollectBlockType.RockCandy, countPrevValue: true);
        return true;
    }

    /// <summary>Clears the layer without counting it for the goal.</summary>
    public void Remove() => Level = 0;

    public void Fill() => Level++;

    private SpriteRenderer? NewLayer() => level > 0 ? SpriteRenderer.Create($"Board/Layer/rock-candy-{level}").Under(Node) : null;

    private void Grow(SpriteRenderer? over)
    {
        layer!.Scaled(0).TweenScale(1, effSpeed);
        over?.Node.Destroy(effSpeed);
    }

    private void Shatter(SpriteRenderer old)
    {
        old.Node.SetAsLastSibling();
        old.TweenScale(0, effSpeed);
        old.Node.Destroy(effSpeed);
        Fx.Effect(Fx.Shards(Sugar, 8)).Under(Node).Destroy(SplinterSeconds);
    }
}
