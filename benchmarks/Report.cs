namespace Glimmerfall.Benchmarks;

/// <summary>Prints a line for each figure: what was measured, the reference from the same run, the target and the verdict.</summary>
internal sealed class Report(string group)
{
    /// <summary>Both in seconds.</summary>
    public void CostsAtMost(double times, string what, double measured, string reference, double referenceTime) =>
        Line(what, Time(measured), $"{reference} {Time(referenceTime)}", $"{measured / referenceTime:0.00}x, at most {times}x",
            measured <= referenceTime * times);

    /// <summary>Both in seconds.</summary>
    public void FasterByAtLeast(double times, string what, double measured, string reference, double referenceTime) =>
        Line(what, Time(measured), $"{reference} {Time(referenceTime)}", $"{referenceTime / measured:0.0}x faster, at least {times}x",
            measured * times <= referenceTime);

    public void AllocatesNothing(string what, double bytes) => Line(what, $"{bytes:0.##} bytes", "-", "0 bytes", bytes == 0);

    /// <summary>A figure that has no target.</summary>
    public void Note(string what, string measured) => Console.WriteLine($"{group} | {what} | {measured}");

    public void Line(string what, string measured, string reference, string target, bool isMet) =>
        Console.WriteLine($"{group} | {what} | {measured} | {reference} | {target} | {(isMet ? "ok" : "short")}");

    public static string Time(double seconds) => seconds switch
    {
        < 1e-6 => $"{seconds * 1e9:0.0} ns",
        < 1e-3 => $"{seconds * 1e6:0.0} us",
        < 1 => $"{seconds * 1e3:0.00} ms",
        _ => $"{seconds:0.00} s",
    };
}
