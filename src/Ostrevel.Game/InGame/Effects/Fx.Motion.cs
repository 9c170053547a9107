using System.Collections.Concurrent;

namespace Ostrevel.Game;

public static partial class Fx
{
    /// <summary>
    /// The motions' clips, each made once for its timing and shared by every effect that plays it, as a clip holds
    /// nothing of a world: a board's stock of effects holds its clips once, not once for each effect built ahead.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Motion, float Seconds, float Scale), AnimationClip> Clips = SharedTable.Make<(string Motion, float Seconds, float Scale), AnimationClip>();

    /// <summary>A picture that swells and is gone: the last moment of something that breaks.</summary>
    public static Node Pop(Node picture, float seconds = 0.16f) => Animated(Clip(nameof(Pop), seconds, 1, static (seconds, _) =>
        new AnimationClip(seconds).Keys("", Channel.Scale, Ease.InOutQuad, (0, 1), (0.35f, 1.25f), (1, 0))), picture);

    /// <summary>A picture that springs from nothing to its size.</summary>
    public static Node Appear(Node picture, float seconds = 0.4f) => Animated(Clip(nameof(Appear), seconds, 1, static (seconds, _) =>
        new AnimationClip(seconds).Keys("", Channel.Scale, Ease.InOutQuad, (0, 0.3f), (0.45f, 1.4f), (0.75f, 0.9f), (1, 1))), picture);

    /// <summary>A picture that swells and trembles ever more, and is gone when it goes off.</summary>
    public static Node Charge(Node picture, float seconds, float scale = 1.5f) => Animated(Clip(nameof(Charge), seconds, scale, static (seconds, scale) =>
        new AnimationClip(seconds)
            .Keys("", Channel.Scale, Ease.OutQuad, (0, 1), (0.8f, scale), (1, scale * 0.8f))
            .Track("", Channel.Rotation, 0, 3, -5, 7, -9, 11, 0)
            .Keys("", Channel.Alpha, Ease.Linear, (0.97f, 1), (1, 0))), picture);

    /// <summary>Turns clockwise for ever.</summary>
    public static Node Spinning(float secondsPerTurn, params IEnumerable<Part> parts) => Animated(Clip(nameof(Spinning), secondsPerTurn, 1, static (seconds, _) =>
        new AnimationClip(seconds, loop: true).Keys("", Channel.Rotation, Ease.Linear, (0, 0), (1, -360))), parts);

    /// <summary>Plays a clip whose tracks for the node "" move all the parts together.</summary>
    public static Node Animated(AnimationClip clip, params IEnumerable<Part> parts) => Group(parts).Having(Animator.Playing(clip));

    /// <summary>Shakes the view of the board. A shake that is still running ends first, or the camera would drift.</summary>
    public static void Shake(float strength, float seconds)
    {
        Camera.Main.KillTweens(complete: true);
        Camera.Main.TweenShakePosition(new Vector2(strength), seconds, vibrato: 24);
    }

    private static AnimationClip Clip(string motion, float seconds, float scale, Func<float, float, AnimationClip> make) =>
        Clips.GetOrAdd((motion, seconds, scale), static (key, make) => make(key.Seconds, key.Scale), make);
}
