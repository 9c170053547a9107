namespace Ostrevel.Monkey;

/// <summary>The application from one start to its end, and what a player sees of it.</summary>
public sealed class Launch(Ports ports, FlakyNetwork network, int seed) : LevelDriver(ports, seed)
{
    /// <summary>Enough to run the drawing code of all that stays on the screen for a moment.</summary>
    private const int FramesPerDrawing = 11;

    public PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Hears of each frame once its writes are committed.</summary>
    public Action? Committed { get; set; }

    public SceneType Scene => SceneControlManager.Instance.CurrentSceneType;

    public PopupType TopPopup => PopupManager.Instance.CurrentPopupType;

    /// <summary>No popup, advertisement or transition lies over the scene, and input is free.</summary>
    public bool IsUncovered => TopPopup == PopupType.PopupNone && !Input.IsBlocked && !HouseAdScreen.IsShowing;

    public bool IsOnTurn => Scene == SceneType.Game && IsUncovered && IsPlayersTurn;

    public string Screenful => $"scene {Scene}, {TopPopup}{(Input.IsBlocked ? ", input held" : "")}, controls: {string.Join(", ", LiveControls().Select(node => node.Name).Distinct().Take(12))}";

    /// <summary>What a press would reach now, even while it moves.</summary>
    public List<Node> LiveControls() =>
    [
        .. World.FindAll<Component>().Where(component => component is IPressHandler or IDragHandler and not Control { Interactable: false })
            .Select(component => component.Node).Distinct().Where(IsInFront),
    ];

    /// <summary>The first of these controls that is at rest and can be pressed.</summary>
    public Node? Offered(params string[] names)
    {
        var controls = World.FindAll<Control>();
        return names.Select(name => controls.Find(control => control.Node.Name == name && control.Interactable && CanReach(control))?.Node).FirstOrDefault(node => node is not null);
    }

    /// <summary>One of these controls is on its way in, and can be pressed once it rests.</summary>
    public bool IsComing(params string[] names) =>
        World.FindAll<Control>().Exists(control => names.Contains(control.Node.Name) && control.Interactable && control.Node.ActiveInHierarchy && IsMoving(control.Node));

    public bool TryTap(params string[] names)
    {
        if (Offered(names) is not { } control)
            return false;
        Click(control);
        return true;
    }

    protected override void StepFrame()
    {
        network.PassFrame();
        StepWorld();
        Committed?.Invoke();
        if (World.Time.Frame % FramesPerDrawing == 0)
            World.Render();
    }

    private static bool IsInFront(Node node) =>
        Rect.Around(Vector2.Zero, Screen.Size).Contains(node.ScreenPosition) && Input.HitTest(node.ScreenPosition)?.IsWithin(node) == true;
}
