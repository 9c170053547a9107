namespace Ostrevel.Game;

/// <summary>The scratch record in which the game leaves context before it calls a sender.</summary>
public sealed partial class AppEventTempBox
{
    public DateTime installDateTime = Clock.Now;

    /// <summary>2 once a stored install time was found.</summary>
    public int eventVersion = 1;

    public AppEventManager.AdAccessedBy adAccessedBy = AppEventManager.AdAccessedBy.Etc;
    public AppEventManager.CoinCategory coinCategory;
    public AppEventManager.SessionStartedAs remotePushAs = AppEventManager.SessionStartedAs.Relaunched;
    public string ShopAccessWay = "";
}
