namespace Ostrevel.Game;

/// <summary>A page of the interface, shown and hidden with a clip of its node's animator. Give that animator unscaled time.</summary>
public class CPanel : Component, ITellsWhenNeeded
{
    private static readonly WorldLocal<int> PlayingClips = new();

    /// <summary>The names of the page's clips; empty for none.</summary>
    public string show = "";
    public string hide = "";

    /// <summary>How many page clips are playing. Pages are not switched until none is.</summary>
    public static int uiAnimation => PlayingClips.Value;

    public string currentClip
    {
        get;
        private set
        {
            PlayingClips.Value += (value == "" ? 0 : 1) - (field == "" ? 0 : 1);
            field = value;
        }
    } = "";

    public void SetActive(bool a)
    {
        if (Node.ActiveSelf == a)
            return;
        currentClip = a ? show : hide;
        Node.SetActive(a || currentClip != "");
        if (currentClip != "")
            Node.Require<Animator>().Play(currentClip);
    }

    /// <summary>Needed while a clip that shows or hides it plays, to show or hide it when the clip ends.</summary>
    public virtual double SecondsUntilNeeded() => currentClip == "" ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        if (currentClip == "" || Node.Require<Animator>().IsPlaying)
            return;
        Node.SetActive(currentClip != hide);
        currentClip = "";
    }

    protected override void OnDisable() => currentClip = "";
}
