namespace Ostrevel.Game;

/// <summary>A cell of a thread or ribbon that may carry a button or knot. Only that can be hit, and every hit takes a level.</summary>
public abstract class Fastening : Obstacle
{
    private Node? image;
    private Node? breakEffect;

    /// <summary>The hits that the button or knot still takes; 0 without one.</summary>
    public int Level { get; private set; }

    public override bool EnableBoosterHammer => Level > 0;

    public override bool EnableBoosterCandyPack => false;

    /// <summary>How the button or knot is turned.</summary>
    protected virtual float Angle => 0;

    public override bool CanBeCrushedByNearSlot() => Level > 0;

    protected abstract string TemplateOf(int level);

    protected void Fasten(int level)
    {
        if (level is < 1 or > MapData.MaxHits)
            return;
        Unfasten();
        Level = level;
        image = ContentAssistant.main.GetItem(TemplateOf(level)).Under(Node).At(Vector2.Zero).Rotated(Angle);
    }

    protected void Unfasten()
    {
        Level = 0;
        image?.Destroy();
        image = null;
        Dismiss(ref breakEffect);
    }

    /// <summary>Takes a level. The effect shows what is left until the lower picture takes over.</summary>
    protected void Loosen(SpawnStringEffectType lastLevelEffect, float seconds)
    {
        var left = Level - 1;
        Unfasten();
        Level = left;
        if (left == 0)
        {
            ShowOnCell(lastLevelEffect, seconds).Rotated(Angle);
            return;
        }

        breakEffect = Wear(lastLevelEffect + left).Rotated(Angle);
        After(seconds, () =>
        {
            // A later hit has a picture of its own to show.
            if (Level == left)
                Fasten(left);
        });
    }

    protected void DestroyBlock()
    {
        if (!destroying)
            Leave();
    }
}
