namespace Ostrevel.Engine;

/// <summary>A number that is set by pressing or dragging along the node's width.</summary>
public sealed class Slider(float min, float max) : ValueControl<float>(min), IDragHandler
{
    public float Min { get; set; } = min;

    public float Max { get; set; } = max;

    public bool WholeNumbers { get; init; }

    /// <summary>How far along the value is, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (Value - Min) / (Max - Min) : 0;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable && pointer.Button == PointerButton.Left)
            Value = float.Lerp(Min, Max, Node.ScreenToLocal(pointer.Point).X / Node.Size.X + 0.5f);
    }

    protected override float Constrain(float wanted) => Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);
}
