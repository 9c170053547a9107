namespace Ostrevel.Game;

/// <summary>Makes its node's button show a page, or send a message to the node's other components.</summary>
public sealed class BoosterButton(BoosterButton.BoosterButtonType type, string value) : Component
{
    public enum BoosterButtonType
    {
        Page,
        Message,
    }

    /// <summary>A component that takes the messages of the button on its node.</summary>
    public interface IReceiver
    {
        void OnMessage(string message);
    }

    public void OnClick()
    {
        if (type == BoosterButtonType.Page)
            UIServer.main.ShowPage(value);
        else
            Node.Get<IReceiver>()?.OnMessage(value);
    }

    protected override void OnCreate() => Node.Require<Button>().Clicked += OnClick;
}
