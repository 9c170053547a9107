namespace Ostrevel.Engine;

/// <summary>A control that acts when it is clicked.</summary>
public class Button : Control
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    protected override void Activate() => Clicked?.Invoke();
}
