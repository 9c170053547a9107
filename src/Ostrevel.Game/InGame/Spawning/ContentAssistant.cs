namespace Ostrevel.Game;

/// <summary>The game scene's named templates for all that is not pooled: cells, walls, layers, obstacles and markers.</summary>
public sealed class ContentAssistant : Component
{
    private static readonly WorldLocal<ContentAssistant> Current = new();

    public static ContentAssistant main => Current.Value;

    public Templates content { get; } = new();

    /// <summary>A new object at the top of the scene. It belongs to the caller.</summary>
    public Node GetItem(string name) => content.Build(name);

    public Node GetItem(string name, Vector2 position) => GetItem(name).At(position);

    public Node GetItem(string name, Vector2 position, float rotation) => GetItem(name, position).Rotated(rotation);

    protected override void OnCreate()
    {
        Current.Value = this;
        BoardTemplates.Register(content);
        ObstacleTemplates.Register(content);
        HudTemplates.RegisterItems(content);
    }
}
