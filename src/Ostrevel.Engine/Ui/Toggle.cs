namespace Ostrevel.Engine;

/// <summary>Toggles of which one at most is on.</summary>
public sealed class ToggleGroup
{
    internal Toggle? Chosen { get; set; }
}

/// <summary>A control that a click turns on or off. In a group, a click only ever turns it on.</summary>
public sealed class Toggle() : ValueControl<bool>(false)
{
    public ToggleGroup? Group { get; init; }

    protected override void Activate() => Value = Group is not null || !Value;

    protected override void Show()
    {
        if (Value && Group is { Chosen: var last } && last != this)
        {
            Group.Chosen = this;
            last.OrNull()?.Value = false;
        }

        base.Show();
    }
}
