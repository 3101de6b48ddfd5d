using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Glimmerfall.Game;

public sealed partial class Tools
{
    private static string deviceId = "";

    public static void SetDeviceId() => deviceId = App.DeviceId;

    public static string GetDeviceId() => deviceId;

    /// <summary>The last IPv4 address among the Wi-Fi and Ethernet interfaces that are up; empty when there is none.</summary>
    public static string IP() => NetworkInterface.GetAllNetworkInterfaces()
        .Where(device => device.NetworkInterfaceType is NetworkInterfaceType.Wireless80211 or NetworkInterfaceType.Ethernet)
        .Where(device => device.OperationalStatus == OperationalStatus.Up)
        .SelectMany(device => device.GetIPProperties().UnicastAddresses)
        .LastOrDefault(unicast => unicast.Address.AddressFamily == AddressFamily.InterNetwork)?.Address.ToString() ?? "";
}
