using Glimmerfall.Desktop;
using Glimmerfall.Packer;
using Glimmerfall.Server;

namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    private static readonly Lazy<PackedContent> PackedSample = new(() => SampleContent.Pack());

    private static readonly Lazy<LocalServices> SampleServices = new(() =>
        LocalServices.Start(new ServiceOptions(PackedSample.Value.ServedFolder, SampleSettings!.Version)).Result);

    /// <summary>The local services on the packed sample, which all tests of a process share.</summary>
    public static LocalServices Services => SampleServices.Value;

    /// <summary>The packer's output for the sample, which every test of a process shares.</summary>
    public static PackedContent PackedSampleContent => PackedSample.Value;

    /// <summary>The packed sample's files, for a <see cref="FaultyServer"/> to serve.</summary>
    public static string SampleServedFolder => PackedSample.Value.ServedFolder;

    /// <summary>
    /// The game on the really packed sample: its shipped files, its built-in resources (in place of <see cref="BuiltIns"/>) and
    /// the local services. No scene is loaded.
    /// </summary>
    /// <param name="installed">Downloads all of both packages first. Without it the data folder is empty, as on a first start.</param>
    public static TestGame StartSample(bool installed = true, Func<WorldOptions, WorldOptions>? adjust = null, IGraphicsDevice? device = null)
    {
        var content = PackedSample.Value;
        var game = Start(options =>
        {
            options = options with { ShippedFolder = content.ShippedFolder, BuiltIns = content.OpenBuiltIns() };
            return adjust?.Invoke(options) ?? options;
        }, device);
        SampleContent.UseService(Services.Address);
        if (installed) game.Install(Services.Address);
        return game;
    }

    /// <summary>Does the update screen's work for both packages: all files, or those with one of the tags.</summary>
    public void Install(string serviceAddress, string[]? tags = null)
    {
        foreach (var name in new[] { Packages.Res, Packages.Media })
        {
            var package = Update(name, serviceAddress);
            var downloader = package.CreateDownloader(tags ?? package.Tags, parallel: 10, retries: 0, timeOut: 60);
            downloader.Begin();
            Succeed(downloader);
        }
    }

    /// <summary>Initialises a package against a service and takes its current manifest, without downloading any content.</summary>
    public Package Update(string name, string serviceAddress)
    {
        var package = Packages.Create(name);
        Succeed(package.Initialize(PlainHost.At(serviceAddress)));
        Succeed(package.UpdateManifest(Succeed(package.UpdateVersion(60)).Version, 60));
        return package;
    }

    private T Succeed<T>(T operation) where T : Operation =>
        Finish(operation).Succeeded ? operation : throw new InvalidOperationException(operation.Error);
}
