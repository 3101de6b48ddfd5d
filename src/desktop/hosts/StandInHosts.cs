using Glimmerfall.Game;

namespace Glimmerfall.Desktop;

/// <summary>All that stands behind the host bridge on a desktop. This object is itself the host's utility object.</summary>
public sealed class StandInHosts : StandInHost
{
    private readonly bool _mayRestart;

    private StandInHosts(World world, bool mayRestart) : base("utility object")
    {
        _mayRestart = mayRestart;
        HostBridge.Current.Register(WqSDKAndroid.HostClassName, Publisher = world.Provide(new StandInPublisher()));
        HostBridge.Current.Register(CMgrSdk.ChannelClassName, Channel = world.Provide(new StandInChannel()));
        HostBridge.Current.Register(CMgrSdk.UtilityClassName, this);
    }

    public StandInPublisher Publisher { get; }

    public StandInChannel Channel { get; }

    /// <summary>The game has quit in order to be started again, which is for the program to do once the world has ended.</summary>
    public bool WantsRestart { get; private set; }

    /// <param name="mayRestart">
    /// False for a run that a command or a test waits for, which a new process would outlive: asked to restart, it ends instead.
    /// </param>
    public static StandInHosts Install(World world, bool mayRestart)
    {
        WqSdkLoom.Install();
        return world.Provide(new StandInHosts(world, mayRestart));
    }

    protected override object? Handle(string method, object?[] arguments)
    {
        if (method != "RestartGame") throw new MissingMethodException(CMgrSdk.UtilityClassName, method);
        if (_mayRestart) WantsRestart = true;
        else Log.Warning("The game asked to be started again. A run with --headless, --frames or --script ends instead.");
        App.Quit();
        return null;
    }
}
