using System.Net;

namespace Ostrevel.Server;

/// <summary>Ends a request that the server will not carry out, before anything has changed.</summary>
public sealed class RefusedException(string reason, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(reason)
{
    public HttpStatusCode Status { get; } = status;
}
