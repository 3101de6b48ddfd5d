namespace Glimmerfall.Engine;

/// <summary>A step of bringing a package up to date. It never ends inside the call that began it.</summary>
public sealed class PackageOperation : Operation
{
    internal PackageOperation(Func<PackageOperation, Task> work) => Run(work).Forget();

    /// <summary>What a version update has received.</summary>
    public string Version { get; internal set; } = "";

    private async Task Run(Func<PackageOperation, Task> work)
    {
        try
        {
            await work(this).ConfigureAwait(Tasks.InLaterFrame);
        }
        catch (Exception failure)
        {
            Fail(failure.Message);
            return;
        }

        Succeed();
    }
}
