namespace Ostrevel.Game.KZBuildUp;

// An object moves by its holder, which sits at the side that stays put.
public sealed partial class EpisodePrefabData
{
    private const int Hopping = 1, Firm = 2;
    private const float HopHeight = 20, HopCrouch = 0.74f, HopSwell = 1.1f, HopSeconds = 0.3f, HopHang = 0.1f;
    private const float GleamAlpha = 0.4f, GleamSeconds = 0.45f;

    private Node? holder;

    /// <summary>The centre of the picture at rest.</summary>
    private Vector2 home;

    public void WrapInHolder()
    {
        if (target is null)
            return;

        home = target.LocalPosition;
        holder = new Node($"{index}", target.Parent).At(home).With(target.At(0, 0));
    }

    /// <summary>Moves as the row's effect type says. <paramref name="hard"/> is for an object that is set down for good.</summary>
    public void Bounce(bool hard)
    {
        if (table.Effecttype == Hopping && hard)
            Hop();
        else if (table.Effecttype == Hopping)
            Punch(0.1f);
        else if (table.Effecttype == Firm)
            Punch(0.08f, seconds: 0.4f, vibrato: 4, elasticity: 0.1f);
    }

    public void Punch(float strength, float seconds = 0.6f, int vibrato = 6, float elasticity = 0.55f) =>
        Settle()?.TweenPunchScale(new Vector2(strength), seconds, vibrato, elasticity);

    /// <summary>Lights the picture up for a moment, which shows a change also on floors and walls that cannot move.</summary>
    public void Gleam()
    {
        if (target is null)
            return;

        target.DestroyChildren();
        var gleam = SpriteRenderer.Create(ShownImage, blend: Blend.Add).Faded(GleamAlpha).Under(target);
        gleam.TweenFade(0, GleamSeconds).OnComplete(() => gleam.Node.Destroy());
    }

    internal EpisodePrefabData CopyUnder(Node scenery)
    {
        var copy = (EpisodePrefabData)MemberwiseClone();
        copy.target = target is null ? null : SpriteRenderer.Create(ShownImage).At(home).Ordered(table.Sortingorder).Under(scenery).Node;
        copy.WrapInHolder();
        return copy;
    }

    private void Hop()
    {
        if (Settle()?.Scaled(HopCrouch) is not { } mover)
            return;

        var ground = mover.LocalPosition.Y;
        Tween.Sequence()
            .Append(mover.TweenScale(HopSwell, HopSeconds).SetEase(Ease.OutQuart))
            .Join(mover.TweenLocalMoveY(ground + HopHeight, HopSeconds).SetEase(Ease.OutQuart))
            .AppendInterval(HopHang)
            .Append(mover.TweenScale(1, HopSeconds).SetEase(Ease.OutBack))
            .Join(mover.TweenLocalMoveY(ground, HopSeconds).SetEase(Ease.OutBack));
    }

    /// <summary>Starts from home each time, so that a hop that was cut short leaves nothing hanging in the air.</summary>
    private Node? Settle()
    {
        var side = table.PIVOT switch
        {
            Pivot.LEFT => Anchors.Left,
            Pivot.RIGHT => Anchors.Right,
            Pivot.TOP => Anchors.Top,
            Pivot.BOTTOM => Anchors.Bottom,
            _ => Anchors.Center,
        };
        var offset = side * (ShownImage?.Size ?? Vector2.Zero);
        target?.At(-offset);
        holder?.KillTweens();
        return holder?.At(home + offset).Scaled(1);
    }
}
