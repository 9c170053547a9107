namespace Ostrevel.Engine;

/// <summary>A tween of up to four numbers that are read from and written to a subject.</summary>
internal sealed class ValueTween<T>(SceneObject? target, T subject, Func<T, Vector4>? read, Action<T, Vector4> write, Vector4 end, float seconds)
    : Tween(target, seconds)
{
    private bool isRelative;

    /// <summary>Read when the tween begins, unless it is given.</summary>
    public Vector4? Start { get; set; }

    /// <summary>An offset from the straight way, by progress that is not eased: a jump's arc, or a punch.</summary>
    public Func<float, Vector4>? Detour { get; init; }

    /// <summary>Writes its node's local scale.</summary>
    public bool IsScale { get; init; }

    internal override bool TryScaleAtEnd(out Node node, out Vector2 scale)
    {
        (node, scale) = (subject as Node ?? null!, end.AsVector2());
        return IsScale && subject is Node && !isRelative && PlaysOnce;
    }

    public override Tween SetRelative()
    {
        isRelative = true;
        return this;
    }

    public override Tween Replay(Vector2 to, float seconds)
    {
        if (read is null)
            throw new NotSupportedException("A tween that is given its start value is not played again to a new value.");
        (end, Start, isRelative) = (to.AsVector4(), null, false);
        Rearm(seconds);
        return this;
    }

    public override Tween From()
    {
        Begin();
        (Start, end) = (end, Start!.Value);
        write(subject, Start.Value);
        return this;
    }

    private protected override void Begin()
    {
        Start ??= read!(subject);
        if (isRelative)
            end += Start.Value;
        isRelative = false;
    }

    private protected override void Show(float progress, int cycle)
    {
        var way = end - Start!.Value;
        var value = progress >= 1 ? end : Start.Value + way * Curve.Apply(progress);
        if (LoopType == LoopType.Incremental)
            value += way * cycle;
        if (Detour is not null && progress is > 0 and < 1)
            value += Detour(progress);
        write(subject, value);
    }
}
