using System.Globalization;
using System.Text;
using Glimmerfall.Packer;

namespace Glimmerfall.Desktop;

internal static class Program
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        NativeHeap.MapLargeBlocks();
        try
        {
            return CommandLine.Run(args);
        }
        catch (Exception problem) when (problem is UsageException or ContentException or PackException)
        {
            Console.Error.WriteLine(problem.Message);
            return problem is UsageException ? BadUsage : Failure;
        }
    }
}

/// <summary>The program cannot start the way it was asked to. The message is the one line that the user sees.</summary>
internal sealed class UsageException(string message) : Exception(message);
