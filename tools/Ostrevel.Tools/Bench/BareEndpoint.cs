using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Ostrevel.Tools;

/// <summary>
/// The web server with nothing of the game behind it: each path answers the body given for it at the time, and any
/// other path a fixed 404. It is what the server's answers would cost if making them cost nothing.
/// </summary>
public sealed class BareEndpoint : IDisposable
{
    private static readonly (byte[] Body, string ContentType) NotFound = (Response.NotFound.Body, Response.NotFound.ContentType);

    private readonly WebApplication app;

    public BareEndpoint(IReadOnlyDictionary<string, (byte[] Body, string ContentType)> answers)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseUrls($"http://{IPAddress.Loopback}:0");
        builder.Logging.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Warning);
        app = builder.Build();
        app.Run(context =>
        {
            if (!answers.TryGetValue(context.Request.Path.Value!, out var answer))
                (answer, context.Response.StatusCode) = (NotFound, StatusCodes.Status404NotFound);
            var (body, contentType) = answer;
            (context.Response.ContentType, context.Response.ContentLength) = (contentType, body.Length);
            return context.Response.Body.WriteAsync(body).AsTask();
        });
        app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(app.Urls.First());
    }

    public Uri Address { get; }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }
}
