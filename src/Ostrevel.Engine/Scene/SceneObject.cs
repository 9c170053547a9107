using System.Diagnostics.CodeAnalysis;

namespace Ostrevel.Engine;

/// <summary>A node or a component: something that stands in the scene tree until it is destroyed.</summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
    }

    public World World { get; } = World.Current;

    /// <summary>The component's node, or the node itself.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which <paramref name="delay"/> has passed.</summary>
    public void Destroy(float delay = 0) => World.Reaper.Schedule(this, World.Time.Now + delay);

    public abstract void DestroyNow();
}

/// <summary>A destroyed object reads as gone to all who hold it.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>For use with <c>?.</c>: null once the object is destroyed.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : SceneObject => thing.Exists() ? thing : null;
}
