using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Glimmerfall.Server;

/// <summary>All that the game needs at the other end of the line. Each service starts here and ends with this object.</summary>
public sealed class LocalServices : IDisposable
{
    private static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(10);

    private readonly WebApplication _web;
    private readonly GameService _game;

    private LocalServices(WebApplication web, GameService game) => (_web, _game) = (web, game);

    /// <summary>Of the version service and the content, such as "http://127.0.0.1:8700".</summary>
    public string Address => _web.Urls.First();

    /// <summary>Starts on the pool's threads, so that the caller can do other work meanwhile, or block.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static Task<LocalServices> Start(ServiceOptions options) => Task.Run(async () =>
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(options.Listen));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnedLifetime>();

        var web = builder.Build();
        web.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(options.ServedFolder)),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        new VersionService(options).Map(web);
        var game = new GameService(options.Listen.Address);
        game.Map(web);
        try
        {
            await web.StartAsync();
            return new LocalServices(web, game);
        }
        catch (IOException)
        {
            game.Dispose();
            throw;
        }
    });

    /// <summary>
    /// Does not wait for downloads to end. Stopping ends every connection at once; should it still hang, it is left to finish
    /// on its own after <see cref="LongestStop"/>, and the process's end closes what it holds.
    /// </summary>
    public void Dispose() => Task.Run(async () =>
    {
        _game.Dispose();
        await _web.StopAsync(new CancellationToken(canceled: true));
        await _web.DisposeAsync();
    }).Wait(LongestStop);

    /// <summary>The usual lifetime would take the process's signals, which are the program's.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
