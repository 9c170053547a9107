namespace Ostrevel.Game;

/// <summary>One row of the option table.</summary>
public sealed class PacketDataOption : PacketDataBase
{
    public string option_id = "";
    public string option_value = "";
}
