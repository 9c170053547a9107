namespace Ostrevel.Game;

/// <summary>Switches between pages, each a set of the panels below it.</summary>
public sealed class UIServer(params UIServer.Page[] pages) : Component
{
    private static readonly WorldLocal<UIServer?> Main = new();

    private Dictionary<string, CPanel> dPanels = [];
    private Dictionary<string, HashSet<string>> dPages = [];

    public static UIServer? main => Main.Value.OrNull();

    public string defaultPage { get; init; } = "";

    public string currentPage { get; private set; } = "";

    public string previousPage { get; private set; } = "";

    /// <summary>Ignored while a panel is being shown or hidden.</summary>
    public void ShowPage(string p)
    {
        if (CPanel.uiAnimation > 0 || p == currentPage || !dPages.TryGetValue(p, out var page))
            return;

        (previousPage, currentPage) = (currentPage, p);
        foreach (var (name, panel) in dPanels.Where(panel => !page.Contains("?" + panel.Key)))
            panel.SetActive(page.Contains(name));
    }

    public void ShowPreviousPage() => ShowPage(previousPage);

    public void HideAll()
    {
        foreach (var panel in dPanels.Values)
            panel.SetActive(false);
    }

    public void SetPause(bool p) => Time.Scale = p ? 0 : 1;

    protected override void OnCreate() => Main.Value = this;

    protected override void OnStart()
    {
        dPanels = Node.GetAllInChildren<CPanel>(includeInactive: true).ToDictionary(panel => panel.Node.Name);
        dPages = pages.ToDictionary(page => page.name, page => page.panels.ToHashSet());
        ShowPage(defaultPage);
    }

    /// <summary>A panel that is listed with "?" before its name stays as it is.</summary>
    public sealed record Page(string name, params string[] panels);
}
