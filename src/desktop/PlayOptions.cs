namespace Glimmerfall.Desktop;

/// <summary>What the command line asks of a run of the game; <see cref="CommandLine"/> describes each option.</summary>
internal sealed record PlayOptions
{
    public required string DataFolder { get; init; }

    public required (int Width, int Height) Size { get; init; }

    public string? Content { get; init; }

    public string? Server { get; init; }

    public bool Fullscreen { get; init; }

    public bool Headless { get; init; }

    public bool Yes { get; init; }

    public double? Step { get; init; }

    public int? Frames { get; init; }

    public string? Script { get; init; }

    public string? Screenshot { get; init; }
}
