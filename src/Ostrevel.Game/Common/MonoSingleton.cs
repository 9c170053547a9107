namespace Ostrevel.Game;

/// <summary>Base of the managers: one of each type in a world, made on first use unless a scene has built it.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static readonly WorldLocal<T?> Stored = new();

    public static T Instance => Existing ?? (Stored.Value = World.Current.Find<T>() ?? new Node(typeof(T).Name).Add<T>());

    /// <summary>The manager if there is one already; never makes it.</summary>
    public static T? Existing => Stored.Value.OrNull();

    /// <summary>An override calls this first.</summary>
    protected override void OnCreate() => Stored.Value = (T)this;
}
