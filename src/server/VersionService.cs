using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Glimmerfall.Server;

/// <summary>Tells a client which application is current and where its servers are, for the update screen and the server list alike.</summary>
internal sealed class VersionService(ServiceOptions options)
{
    /// <summary>One and the same server under several names, so that there is a list to choose from.</summary>
    private static readonly string[] ServerNames = ["Glimmerfall", "Lantern Ford", "Mothlight Grove"];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/version", context => Reply(context, Describe(context.Request, ServerNames[0])));
        routes.MapPost("/totalServer", context =>
            Reply(context, new { serverList = ServerNames.Select(name => Describe(context.Request, name)) }));
    }

    private static Task Reply(HttpContext context, object data) => context.Response.WriteAsJsonAsync(new { code = 0, msg = "success", data });

    /// <summary>The addresses use the name by which the client came, which is one that it can reach.</summary>
    private object Describe(HttpRequest request, string name)
    {
        var self = $"{request.Scheme}://{request.Host}";
        return new
        {
            loginName = name,
            loginUrl = self + GameService.LoginPath,
            payUrl = self + GameService.PayPath,
            resUrl = self,
            serVer = options.AppVersion,
            newAppVer = options.AppVersion,
            pkgDownload = "",
        };
    }
}
