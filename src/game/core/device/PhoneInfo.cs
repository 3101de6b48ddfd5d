namespace Glimmerfall.Game;

/// <summary>A record of the device for the scripts. Memory sizes are in megabytes.</summary>
public sealed class PhoneInfo
{
    public string CPU = Device.Model;
    public int CPUMemorySize = Device.MemoryMegabytes;
    public string Name = Device.Name;
    public string Platform = App.Platform.ToString();
    public string PlatformDetail = Device.System;
    public string UID = App.DeviceId;
    public string GPU = Graphics.Facts.DeviceName;
    public string GPUType = Graphics.Facts.Api;
    public string GPUVer = Graphics.Facts.Version;
    public int GPUMemorySize = Graphics.Facts.MemoryMegabytes;
}
