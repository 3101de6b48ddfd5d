using Glimmerfall.Game;

namespace Glimmerfall.Desktop;

/// <summary>All that stands behind the host bridge on a desktop. This object is itself the host's utility object.</summary>
public sealed class StandInHosts : StandInHost
{
    private StandInHosts(World world) : base("utility object")
    {
        HostBridge.Current.Register(WqSDKAndroid.HostClassName, Publisher = world.Provide(new StandInPublisher()));
        HostBridge.Current.Register(CMgrSdk.ChannelClassName, Channel = world.Provide(new StandInChannel()));
        HostBridge.Current.Register(CMgrSdk.UtilityClassName, this);
    }

    public StandInPublisher Publisher { get; }

    public StandInChannel Channel { get; }

    /// <summary>The game has quit in order to be started again, which is for the program to do once the world has ended.</summary>
    public bool WantsRestart { get; private set; }

    public static StandInHosts Install(World world)
    {
        WqSdkLoom.Install();
        return world.Provide(new StandInHosts(world));
    }

    protected override object? Handle(string method, object?[] arguments)
    {
        if (method != "RestartGame") throw new MissingMethodException(CMgrSdk.UtilityClassName, method);
        WantsRestart = true;
        App.Quit();
        return null;
    }
}
