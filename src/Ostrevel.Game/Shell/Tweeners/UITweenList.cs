namespace Ostrevel.Game;

/// <summary>Two groups of tweeners: one played when a screen opens, and one when it closes.</summary>
public sealed class UITweenList(IEnumerable<UITweener> open, IEnumerable<UITweener> close) : Component
{
    // Latest first, so that of two tweeners of one property the earlier decides how it begins.
    private readonly List<UITweener> m_listTweenOpen = [.. open.OrderByDescending(tweener => tweener.delay)];
    private readonly List<UITweener> m_listTweenClose = [.. close.OrderByDescending(tweener => tweener.delay)];

    public IReadOnlyList<UITweener> listTweenOpen => m_listTweenOpen;

    public void PlayTweenListOpen() => Rewind(m_listTweenOpen, play: true);

    public void PlayTweenListClose() => Rewind(m_listTweenClose, play: true);

    protected override void OnCreate() => Rewind([.. m_listTweenClose, .. m_listTweenOpen], play: false);

    private static void Rewind(List<UITweener> tweeners, bool play)
    {
        foreach (var tweener in tweeners)
        {
            tweener.ResetToBeginning();
            tweener.Enabled = play;
        }
    }
}

/// <summary>Plays several lists together.</summary>
public sealed class UITweenListPlayer(params UITweenList[] arrUITweenList) : Component
{
    public void PlayTweenListOpen() => Array.ForEach(arrUITweenList, list => list.PlayTweenListOpen());

    public void PlayTweenListClose() => Array.ForEach(arrUITweenList, list => list.PlayTweenListClose());
}
