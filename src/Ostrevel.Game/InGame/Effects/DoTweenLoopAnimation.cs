namespace Ostrevel.Game;

/// <summary>Plays a tween again at a fixed interval.</summary>
public sealed class DoTweenLoopAnimation(Func<Node, Tween> play, float delay) : Component
{
    protected override void OnStart() => StartRoutine(Repeat(play(Node)));

    private Routine Repeat(Tween tween)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            tween.Restart();
        }
    }
}
