namespace Ostrevel.Game;

/// <summary>
/// The tweens that carry a collected item to its goal and fade it there, made with the item and played again at each
/// of its flights: a cascade's flights are many, and their items come back from a pool.
/// </summary>
public sealed class FlightTweens : Component
{
    private Tween? move, fade;

    /// <summary>Moves it to a world position, easing in and out, after a delay.</summary>
    public void Move(Vector2 to, float seconds, float delay) =>
        move = (move?.Replay(to, seconds) ?? Node.TweenMove(to, seconds).SetEase(Ease.InOutCubic)).SetDelay(delay);

    /// <summary>Fades it out in so many seconds, after a delay.</summary>
    public void FadeOut(float seconds, float delay) =>
        fade = (fade?.Replay(Vector2.Zero, seconds) ?? Node.TweenFade(0, seconds)).SetDelay(delay);
}
