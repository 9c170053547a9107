namespace Ostrevel.Game;

/// <summary>The parts and motions from which the obstacles and their effects are put together.</summary>
public static class ObstacleLook
{
    /// <summary>The node that the clips move.</summary>
    public const string Figure = "Body";

    public const string HitTrigger = "SetLevelDown";
    public const string BreakTrigger = "Break";

    public static readonly AnimationClip Breathe = Breathing(2.6f);

    public static readonly AnimationClip Squash = new AnimationClip(0.35f)
        .Track(Figure, Channel.ScaleX, 1, 1.16f, 0.93f, 1.03f, 1)
        .Track(Figure, Channel.ScaleY, 1, 0.84f, 1.09f, 0.98f, 1);

    public static readonly AnimationClip Rattle = new AnimationClip(0.6f).Track(Figure, Channel.Rotation, 0, 6, -6, 5, -4, 2, 0);

    /// <summary>Stands still for a while, then rocks.</summary>
    public static readonly AnimationClip Nod = new AnimationClip(5, loop: true)
        .Keys(Figure, Channel.Rotation, Ease.InOutSine, (0.8f, 0), (0.85f, 5), (0.9f, -5), (0.95f, 2), (1, 0));

    /// <summary>Reels from side to side.</summary>
    public static readonly AnimationClip Dizzy = new AnimationClip(1.4f, loop: true).Track(Figure, Channel.Rotation, -6, 6, -6);

    private static readonly AnimationClip Vanish = new AnimationClip(0.18f).Keys(Figure, Channel.Scale, Ease.InOutQuad, (0, 1), (0.35f, 1.18f), (1, 0));

    /// <summary>A block's node. It idles out of step with its neighbours, and knows how to take a hit and to break.</summary>
    public static Node Block(Obstacle block, AnimationClip? idle = null, AnimationClip? gesture = null)
    {
        idle ??= AnimationClip.Still;
        var animator = new Animator()
            .Add("Idle", idle)
            .Add(HitTrigger, Squash, next: "Idle")
            .Add(BreakTrigger, Vanish)
            .Add(AnimationController.IdleAnimationName, gesture ?? Rattle, next: "Idle");
        var node = new Node().Ordered(BoardOrder.Block).With(block.Body.Named(Figure)).Having(animator).Having(block);
        animator.Play("Idle", skip: Rng.Decor.Range(0, idle.Seconds));
        return node;
    }

    /// <summary>A picture that a clip moves as its body.</summary>
    public static Node Moving(string sprite, AnimationClip clip) => Fx.Animated(clip, SpriteRenderer.Create(sprite).Named(Figure));

    public static Node Popping(string sprite, float seconds = 0.2f) => Fx.Pop(SpriteRenderer.Create(sprite), seconds);

    /// <summary>Breathes, and shuts its eyes once in each cycle.</summary>
    public static AnimationClip Alive(string sprite) =>
        Breathing(3.2f).Frames(Figure, [.. Enumerable.Repeat(sprite, 23), $"{sprite}-blink"]);

    private static AnimationClip Breathing(float seconds) => new AnimationClip(seconds, loop: true)
        .Track(Figure, Channel.ScaleX, 1, 0.975f, 1)
        .Track(Figure, Channel.ScaleY, 1, 1.04f, 1)
        .Track(Figure, Channel.Y, 0, 1.2f, 0);
}
