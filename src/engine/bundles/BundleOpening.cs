namespace Glimmerfall.Engine;

/// <summary>A bundle being opened on another thread.</summary>
public sealed class BundleOpening : Operation
{
    internal BundleOpening(string path, long offset) => Run(path, offset).Forget();

    /// <summary>Null until the end, and after a failure.</summary>
    public Bundle? Bundle { get; private set; }

    private async Task Run(string path, long offset)
    {
        Bundle = Bundle.Of(await Task.Run(() => BundleFile.Open(path, offset)).ConfigureAwait(Tasks.InLaterFrame));
        if (Bundle is null) Fail($"{path} does not open as a bundle.");
        else Succeed();
    }
}
