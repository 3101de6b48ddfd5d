/*
 * Answers scripts' questions about the device and app, and binds the host classes in OnWake. That
 * step also fills the field behind the channel requests, so a host call made earlier only logs an
 * error.
 */
using System.Globalization;

namespace Glimmerfall.Game;

public sealed partial class CMgrSdk
{
    /// <summary>The host classes that are bound when the manager wakes, if the host has them.</summary>
    public const string UtilityClassName = "org.glimmerfall.host.Utilities";

    /// <inheritdoc cref="UtilityClassName"/>
    public const string ChannelClassName = "org.glimmerfall.host.ChannelApi";

    private const string BatteryFile = "/sys/class/power_supply/battery/capacity";

    private BridgedClass? jcUtils;
    private IHostObject? joUtilsInstance;

    /// <summary>In percent; -1 on a device that does not tell.</summary>
    public int GetBattery() => ReadLevel(BatteryFile);

    public void ReloadApp()
    {
        if (joUtilsInstance is null) DebugEx.LogError("The host has no utility object to restart the game with.");
        else joUtilsInstance.Call("RestartGame");
    }

    public void QuitApp() => App.Quit();

    public void JumpToMarket()
    {
        // Must come before quitting, while the game can still call the host. The game quits even
        // if there is no channel SDK.
        CallChannel("updateApp");
        App.Quit();
    }

    public string GetPlatform() => "1";

    public bool IsFalvex() => CMgrLua.Instance.isFalvex;

    public bool IsBriskoLum() => HotXConfig.Instance.CurChannel == HotXConfig.EResChannel.BriskoLum;

    public void RequestReview() => StartRoutine(InAppReviewManager.RequestReview());

    internal static int ReadLevel(string file)
    {
        try
        {
            // Parsing allows white space around the number, so "87" with a line end gives 87.
            // Other text, or a file that is missing or may not be read, gives -1.
            return int.TryParse(File.ReadAllText(file), CultureInfo.InvariantCulture, out var level) ? level : -1;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    protected override void OnWake()
    {
        jcBriskoApi = BridgedClass.Find(ChannelClassName);
        jcUtils = BridgedClass.Find(UtilityClassName);
        // Stays null if the class is missing or returns something else; ReloadApp checks for that.
        joUtilsInstance = jcUtils?.CallStatic("getInstance") as IHostObject;
    }
}
