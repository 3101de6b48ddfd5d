namespace Glimmerfall.Testing;

/// <summary>This assembly as a program: one download of all content, in a process that a test can kill or starve.</summary>
public static class Installer
{
    /// <summary>What to give to "dotnet".</summary>
    public static string[] Arguments(string service, string dataFolder) =>
        [Repository.PathOf("artifacts/bin/Glimmerfall.Testing/release/Glimmerfall.Testing.dll"), service, dataFolder];

    private static int Main(string[] args)
    {
        using var game = TestGame.Start(options => options with { DataFolder = args[1] });
        try
        {
            game.Install(args[0]);
            return 0;
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
