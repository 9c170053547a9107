namespace Ostrevel.Game;

/// <summary>Switches between pages, each a named set of the panels under its node.</summary>
public sealed class UIServer : Component
{
    /// <summary>Before a panel's name in a page: the page leaves that panel as it is.</summary>
    private const string Untouched = "?";

    private static readonly WorldLocal<UIServer> Current = new();

    public required Dictionary<string, string[]> dPages;
    public string defaultPage = "";

    public static UIServer main => Current.Value;

    public string currentPage { get; private set; } = "";

    public string previousPage { get; private set; } = "";

    private List<CPanel> Panels => Node.GetAllInChildren<CPanel>(includeInactive: true);

    public static void SetPause(bool p) => Time.Scale = p ? 0 : 1;

    public void ShowPage(string p)
    {
        if (CPanel.uiAnimation > 0 || p == currentPage || !dPages.TryGetValue(p, out var shown))
            return;
        (previousPage, currentPage) = (currentPage, p);
        foreach (var panel in Panels.Where(panel => !shown.Contains(Untouched + panel.Node.Name)))
            panel.SetActive(shown.Contains(panel.Node.Name));
    }

    public void ShowPreviousPage() => ShowPage(previousPage);

    public void HideAll() => Panels.ForEach(panel => panel.SetActive(false));

    protected override void OnCreate() => Current.Value = this;

    protected override void OnStart() => ShowPage(defaultPage);
}
