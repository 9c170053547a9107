namespace Ostrevel.Engine;

public abstract partial class Tween
{
    public static Sequence Sequence() => new();

    /// <summary>Counts from one number to another, for as long as <paramref name="target"/> exists.</summary>
    public static Tween Number(SceneObject? target, float from, float to, float seconds, Action<float> show) =>
        new ValueTween<Action<float>>(target, show, null, static (action, value) => action(value.X), new Vector4(to), seconds) { Start = new Vector4(from) };

    /// <summary>Completes every tween that has an end, and leaves the endless ones playing.</summary>
    public static void CompleteAll() => World.Current.Tweens.CompleteAll();
}
