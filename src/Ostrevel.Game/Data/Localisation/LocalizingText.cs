namespace Ostrevel.Game;

/// <summary>Gives the label on its node the text of a key, at the latest when it is first shown.</summary>
public sealed class LocalizingText : Component
{
    private static readonly Vector2 KoreanShift = new(0, 4);

    public string StringKey = "";
    public LocalizingConvertType convertType;

    private bool isLocalised;
    private bool isModifiedPosition;

    /// <summary>Localises the label now. An unknown key leaves the text that it was designed with.</summary>
    public void Refresh()
    {
        if (Node.Get<Label>() is not { } label)
            return;

        isLocalised = true;
        if (LocalizingStringManager.Instance.GetLangValue(StringKey, convertType) is not "" and var text)
            label.Text = text;

        if (World.Current.Ports.Device.Language == SystemLanguage.Korean && !isModifiedPosition)
        {
            Node.LocalPosition += KoreanShift;
            isModifiedPosition = true;
        }
    }

    protected override void OnStart()
    {
        // Code may have written over a text that was localised early.
        if (!isLocalised)
            Refresh();
    }
}
