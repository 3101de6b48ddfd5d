/*
 * Builds the pack and serve commands, which CommandLine adds to its root command. Pack turns a
 * source folder into packed content and prints the names of what was written. Serve needs a folder
 * that was packed before: it starts the local services on it, prints their address and then waits
 * until it is interrupted. Both report bad arguments by throwing UsageException, as does
 * ExistingFolder, which CommandLine also uses for --content.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using Glimmerfall.Packer;
using Glimmerfall.Server;

namespace Glimmerfall.Desktop;

/// <summary>The two steps before a game starts, each on its own.</summary>
internal static class ContentCommands
{
    private const string DefaultListen = "127.0.0.1:8700";

    public static Command Pack()
    {
        var source = new Argument<string>("SOURCE") { Description = "The folder of content sources." };
        var output = new Argument<string>("OUT") { Description = "A new folder, or one that was packed into before." };
        var command = new Command("pack", "Packs content sources into shipped files, bundles and manifests.") { source, output };
        command.SetAction(parsed =>
        {
            // Only the source has to exist already; the output may be a new folder.
            var packed = ContentPacker.Pack([ExistingFolder(parsed.GetRequiredValue(source))], parsed.GetRequiredValue(output));
            foreach (var name in packed.Written) Console.WriteLine(name);
        });
        return command;
    }

    public static Command Serve()
    {
        var output = new Argument<string>("OUT") { Description = "A folder that was packed into." };
        var listen = new Option<string>("--listen") { HelpName = "IP:PORT", Description = $"Where to listen (default {DefaultListen})." };
        var command = new Command("serve", "Runs the local services on packed content, and prints their address.") { output, listen };
        command.SetAction(async (parsed, interrupted) =>
        {
            var content = new PackedContent(parsed.GetRequiredValue(output));
            // The settings file is the sign of packed content, and it is checked first because its
            // version is read below.
            if (!File.Exists(content.SettingsFile)) throw new UsageException($"Nothing has been packed into '{content.Folder}'.");
            // Only literal IP addresses parse, so localhost:8700 is refused.
            if (!IPEndPoint.TryParse(parsed.GetValue(listen) ?? DefaultListen, out var endPoint))
                throw new UsageException($"--listen takes an address and a port such as {DefaultListen}.");

            using var services = await StartServices(new ServiceOptions(content.ServedFolder, content.ReadSettings().Version) { Listen = endPoint });
            Console.WriteLine(services.Address);
            // The interruption cancels this endless delay. Suppressing the exception lets the
            // method go on to dispose of the services and return success.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return Program.Success;
        });
        return command;
    }

    public static string ExistingFolder(string path) => Directory.Exists(path) ? path : throw new UsageException($"There is no folder '{path}'.");

    private static async Task<LocalServices> StartServices(ServiceOptions options)
    {
        try
        {
            // The await has to stay inside the try: a task returned as it is would fail outside
            // the catch.
            return await LocalServices.Start(options);
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            throw new UsageException($"The services cannot listen on {options.Listen}: {failure.Message}");
        }
    }
}
