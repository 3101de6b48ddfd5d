using System.Runtime.InteropServices;

namespace Glimmerfall.Engine;

/// <summary>Facts about the machine. Those of the graphics device are in <see cref="Graphics.Facts"/>.</summary>
public static class Device
{
    private const string ModelFile = "/sys/class/dmi/id/product_name";

    public static string Name => Environment.MachineName;

    /// <summary>The maker's name for it where the system tells that, otherwise the kind of processor.</summary>
    public static string Model => File.Exists(ModelFile) ? File.ReadAllText(ModelFile).Trim() : RuntimeInformation.OSArchitecture.ToString();

    public static string System => RuntimeInformation.OSDescription;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
}
