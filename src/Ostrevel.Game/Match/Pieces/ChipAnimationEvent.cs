namespace Ostrevel.Game;

/// <summary>Lets a piece's template pass from one of its clips into another.</summary>
public sealed class ChipAnimationEvent : Component
{
    private const float FadeSeconds = 0.2f;

    public void PlayAnimation(string name) => Node.Get<Animator>()?.CrossFade(name, FadeSeconds);
}
