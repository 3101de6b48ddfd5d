namespace Glimmerfall.Benchmarks;

/// <summary>Some figures of a group. Every class of this kind is found and run.</summary>
internal interface IBenchmark
{
    /// <summary>The word after ./bench.</summary>
    string Group { get; }

    void Run(Report report);
}
