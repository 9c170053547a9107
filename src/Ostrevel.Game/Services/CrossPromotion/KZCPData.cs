namespace Ostrevel.Game.KZXPM;

/// <summary>The kinds of picture in a promotion.</summary>
public enum KZXPMSource
{
    Icon,
    Banner,
    Popup,
}

/// <summary>The cross-promotion service's answer; the field names are its JSON keys.</summary>
public sealed class KZCPData
{
    public int show_on;
    public KZCPData_DataVersion? data_version;
    public string? xpm_url;
    public KZCPData_ImageInfo? xpm_image_info;
}

public sealed class KZCPData_DataVersion
{
    public int table_version;
}

public sealed class KZCPData_ImageInfo
{
    public int app_id;
    public string? url;
    public string? icon_name;
    public string? front_popup_name;
    public string? banner_name;

    public string? NameOf(KZXPMSource source) => source switch
    {
        KZXPMSource.Icon => icon_name,
        KZXPMSource.Banner => banner_name,
        _ => front_popup_name,
    };
}
