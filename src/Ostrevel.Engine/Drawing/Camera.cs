namespace Ostrevel.Engine;

/// <summary>A view of the nodes that name it, centred on its own node. While it is not live they are neither drawn nor hit.</summary>
public class Camera : Component
{
    private static readonly WorldLocal<List<Camera>> Mains = new(() => []);

    /// <summary>Shows the nodes that name no camera: the main camera enabled last, or one that maps the world onto the screen.</summary>
    public static Camera Main => Mains.Value is [.., var last] ? last : new Node("Default camera").Add(new Camera { IsMain = true });

    public bool IsMain { get; init; }

    /// <summary>A camera of greater depth draws over those of less; from -100 to 100.</summary>
    public int Depth { get; set; }

    /// <summary>Half the height of what it shows, in world units.</summary>
    public float Size { get; set; } = Screen.Height / 2f;

    internal Matrix3x2 View => Matrix3x2.CreateTranslation(-Node.Position) * Matrix3x2.CreateScale(Zoom);

    /// <summary>Design pixels on the screen to a world unit.</summary>
    public float Zoom => Screen.Height / 2f / Size;

    public Vector2 WorldToScreen(Vector2 point) => (point - Node.Position) * Zoom;

    public Vector2 ScreenToWorld(Vector2 point) => point / Zoom + Node.Position;

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 point) => WorldToScreen(point) / Screen.Size + new Vector2(0.5f);

    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld((point - new Vector2(0.5f)) * Screen.Size);

    /// <summary>Renders what this camera shows into a texture, blurred by so many design pixels.</summary>
    public Texture Snapshot(int width, int height, float blur = 0) =>
        World.Ports.Renderer.Snapshot(width, height, blur, renderer => World.Painter.Paint(renderer, only: this));

    protected internal override void OnEnable()
    {
        if (IsMain)
            Mains.Value.Add(this);
    }

    protected internal override void OnDisable() => Mains.Value.Remove(this);
}

/// <summary>The root of an interface: a screen-sized node that is its own camera, so its coordinates are the screen's.</summary>
public sealed class Canvas : Camera
{
    public static Canvas Create(string name, int depth, Node? parent = null) => new Node(name, parent).Add(new Canvas { Depth = depth });

    protected internal override void OnCreate()
    {
        Node.Camera = this;
        Node.Size = Screen.Size;
    }
}
