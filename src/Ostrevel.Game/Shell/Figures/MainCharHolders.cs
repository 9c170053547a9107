namespace Ostrevel.Game;

/// <summary>Shows a main figure on its node, taken from the pool and given back.</summary>
public abstract class MainCharHolder : Component
{
    public int MainCharNo { get; init; } = 1;

    public string? Expression { get; init; }

    protected Node? MainChar { get; private set; }

    public void HideMainChar()
    {
        CharPool.Return(MainChar);
        MainChar = null;
    }

    protected void TakeMainChar() => MainChar ??= UIManager.Instance.SetMainChar(MainCharNo, Node, Expression);

    protected override void OnDestroy() => HideMainChar();
}

/// <summary>Has its figure from its start to its end.</summary>
public sealed class MainCharSpawn : MainCharHolder
{
    protected override void OnStart() => TakeMainChar();
}

/// <summary>Takes a figure each time it is enabled.</summary>
public sealed class MainCharShow : MainCharHolder
{
    protected override void OnEnable() => TakeMainChar();
}

/// <summary>Slides its figure up from below the screen.</summary>
public sealed class MainCharInPopup : MainCharHolder
{
    private const float BelowScreen = -972;

    public float Delay { get; init; } = 0.2f;

    public float Seconds { get; init; } = 0.5f;

    protected override void OnStart()
    {
        TakeMainChar();
        var place = Node.LocalPosition;
        Node.At(place.X, BelowScreen).TweenLocalMoveY(place.Y, Seconds).SetEase(Ease.OutBack).SetDelay(Delay);
    }
}
