using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Glimmerfall.Server;

/// <summary>Tells a client which application is current and where its servers are, for the update screen and the server list alike.</summary>
internal sealed class VersionService(ServiceOptions options)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/version", context => Reply(context, Describe(context.Request)));
        routes.MapPost("/totalServer", context => Reply(context, new { serverList = new[] { Describe(context.Request) } }));
    }

    private static Task Reply(HttpContext context, object data) => context.Response.WriteAsJsonAsync(new { code = 0, msg = "success", data });

    /// <summary>The addresses use the name by which the client came, which is one that it can reach.</summary>
    private object Describe(HttpRequest request)
    {
        var self = $"{request.Scheme}://{request.Host}";
        return new
        {
            loginName = "Glimmerfall",
            loginUrl = "",
            payUrl = "",
            resUrl = self,
            serVer = options.AppVersion,
            newAppVer = options.AppVersion,
            pkgDownload = "",
        };
    }
}
