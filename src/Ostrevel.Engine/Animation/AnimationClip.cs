namespace Ostrevel.Engine;

/// <summary>
/// Keyframes for the nodes under an animator, each found by its name ("" is the animator's own node).
/// A clip holds nothing of a world, so it can be a static table.
/// </summary>
public sealed class AnimationClip(float seconds, bool loop = false)
{
    /// <summary>Stands still for ever.</summary>
    public static readonly AnimationClip Still = new(1, loop: true);

    private readonly List<Action<Animator, float, float>> tracks = [];
    private readonly SortedSet<float> frameMoments = [];
    private readonly HashSet<string> partNames = [];

    public float Seconds { get; } = seconds;

    public bool Loop { get; } = loop;

    /// <summary>How many nodes below the animator's own its tracks move.</summary>
    internal int PartsBelowCount => partNames.Count - (partNames.Contains("") ? 1 : 0);

    /// <summary>It has a track, so that its pose changes as it plays.</summary>
    internal bool Moves => tracks.Count > 0;

    /// <summary>Parts of the clip, 0 to 1, in the middle of each stretch for which a track shows one sprite: where to look at every frame.</summary>
    public IReadOnlyCollection<float> FrameMoments => frameMoments;

    /// <summary>Values spaced evenly from the clip's start to its end, joined smoothly.</summary>
    public AnimationClip Track(string node, Channel channel, params float[] values)
    {
        var keys = new (float At, float Value)[values.Length];
        for (var i = 0; i < values.Length; i++)
            keys[i] = (i / Math.Max(1f, values.Length - 1), values[i]);
        return Keys(node, channel, Ease.InOutSine, keys);
    }

    /// <summary>Values at moments given as parts of the clip, 0 to 1, each reached by the ease.</summary>
    public AnimationClip Keys(string node, Channel channel, Ease ease, params (float At, float Value)[] keys)
    {
        var atEnd = Sample(keys, ease, 1);
        return Add(node, (pose, progress, weight) =>
        {
            var value = Sample(keys, ease, progress);
            return pose.With(channel, value, Loop ? value : atEnd, weight);
        });
    }

    /// <summary>Shows sprites in turn, by key, on the node's renderer.</summary>
    public AnimationClip Frames(string node, params string[] sprites)
    {
        for (var (start, end) = (0, 1); start < sprites.Length; (start, end) = (end, end + 1))
        {
            while (end < sprites.Length && sprites[end] == sprites[start])
                end++;
            frameMoments.Add((start + end) / 2f / sprites.Length);
        }

        return Add(node, (pose, progress, _) => pose with { Frame = sprites[Math.Min((int)(progress * sprites.Length), sprites.Length - 1)] });
    }

    /// <summary>Shows one sprite, by key, from one part of the clip to another (0 to 1), and the renderer's own at other times.</summary>
    public AnimationClip Frame(string node, string sprite, float from, float to)
    {
        frameMoments.Add((from + to) / 2);
        return Add(node, (pose, progress, _) => progress >= from && progress < to ? pose with { Frame = sprite } : pose);
    }

    internal void Apply(Animator animator, double age, float weight)
    {
        var progress = (float)(Loop ? age / Seconds % 1 : Math.Min(age / Seconds, 1));
        foreach (var track in tracks)
            track(animator, progress, weight);
    }

    private static float Sample((float At, float Value)[] keys, Ease ease, float progress)
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= progress)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, ease.Apply((progress - from.At) / (to.At - from.At)));
    }

    private AnimationClip Add(string name, Func<Pose, float, float, Pose> change)
    {
        partNames.Add(name);
        tracks.Add((animator, progress, weight) =>
        {
            if (animator.Part(name) is { } node)
                node.Pose = change(node.Pose, progress, weight);
        });
        return this;
    }
}
