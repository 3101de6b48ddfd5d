/*
 * Finds the benchmark classes of this assembly by reflection, creates them in ordinal order of
 * name and runs the group named by the argument, or all groups without one. An unknown group or a
 * second argument prints the usage and returns 2.
 */
using System.Globalization;
using Glimmerfall.Benchmarks;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var groups = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToLookup(benchmark => benchmark.Group);

if (args.Length > 1 || (args is [var wanted] && !groups.Contains(wanted)))
{
    Console.Error.WriteLine($"Usage: ./bench [{string.Join(" | ", groups.Select(group => group.Key))}]");
    return 2;
}

foreach (var group in groups.Where(group => args is [] || group.Key == args[0]))
{
    foreach (var benchmark in group) benchmark.Run(new Report(group.Key));
}

return 0;
