using System.Text;
using Ostrevel.Game.Halvorin.IDFA;
using Ostrevel.Game.KZXPM;

namespace Ostrevel.Server;

/// <summary>Stands in for the services around the game: events, crash reports, cross-promotion, the country look-up and the store.</summary>
internal sealed class ServiceRoutes(ServerOptions options) : IRoutes
{
    private const string PromotionPictures = "/xpm/images/";

    public void AddTo(RouteTable routes)
    {
        // None of them keeps anything.
        routes.Map("/index.php", _ => Response.Done, isShared: true);
        routes.Map("/1/classes/CrashReport", _ => Response.Done, isShared: true);
        routes.Map("/common/ios_idfa_status", _ => Response.Packet(new ResIDFA { app_name = GameConfigValue.ProductName }), isShared: true);
        routes.Map("/xpm/get_xpm_info", Promotion, isShared: true);
        routes.Map(PromotionPictures, request => Response.Download(options.Content.Locate("art/Promo/" + request.Segment(0)), "image/png"), isShared: true);
        routes.Map("/json/", _ => Response.Packet(new Dictionary<string, string> { ["countryCode"] = "US" }), isShared: true);
        routes.Map("/store/apps/details", _ => StorePage(), isShared: true);
    }

    /// <summary>The game is made up, so there is no store link to give.</summary>
    private static Response Promotion(Request request) => Response.Packet(new KZCPData
    {
        show_on = 1,
        data_version = new KZCPData_DataVersion { table_version = 1 },
        xpm_url = "",
        xpm_image_info = new KZCPData_ImageInfo
        {
            url = new Uri(request.Address, PromotionPictures).AbsoluteUri,
            icon_name = "puffin-post-icon.png",
            front_popup_name = "puffin-post-popup.png",
        },
    });

    /// <summary>The store's version is that of the content being served.</summary>
    private Response StorePage()
    {
        var config = ConfigJson.Read(Encoding.UTF8.GetString(options.Content.Read(GlobalSetting.ConfigResource) ?? [])) ?? new ConfigJson();
        var page = $"<div>Current Version</div><span><div><span>{config.AppVersion}</span></div></span>";
        return Response.Text(page) with { ContentType = "text/html; charset=utf-8" };
    }
}
