namespace Ostrevel.Game;

/// <summary>An event's parameters: the common ones that it asks for, and then its own keys. A value is an int, a float or a text.</summary>
internal sealed class EventParameters : Dictionary<string, object>
{
    public EventParameters(ParamType[]? common = null, ParamTypeIncGID[]? byLevel = null, int gid = -1) =>
        AppEventCommonParameters.SetCommonParamList(this, common, byLevel, gid);

    /// <summary>Adds keys that several events share.</summary>
    public EventParameters And(Dictionary<string, object> shared)
    {
        foreach (var (key, value) in shared)
            this[key] = value;
        return this;
    }
}
