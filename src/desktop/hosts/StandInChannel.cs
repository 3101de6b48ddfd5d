using Glimmerfall.Game;

namespace Glimmerfall.Desktop;

/// <summary>The channel's SDK class, which answers by sending a text to a scene object. No argument is logged: some are passwords.</summary>
public sealed class StandInChannel() : StandInHost("channel SDK")
{
    private const string Coded = "0|success";
    private const string Plain = "0";

    private readonly HostBridge _bridge = HostBridge.Current;

    /// <summary>By method: the texts to answer with, in place of the usual one.</summary>
    public Dictionary<string, string[]> Answers { get; } = [];

    protected override object? Handle(string method, object?[] arguments)
    {
        var (receiver, back, usual) = (method, arguments) switch
        {
            ("Init" or "Login" or "Logout", [string name, .., string to]) => (name, to, Coded),
            ("Charge" or "HasBindAccount" or "OpenBindAccount" or "IsGmCenterEnable", [string name, string to, ..]) => (name, to, Plain),
            ("FaceBookSharingUrl" or "FaceBookSharingBit", [string name, string to, ..]) => (name, to, Plain),
            ("SetMigrationPassword", [string, string]) => (nameof(CMgrSdk), nameof(CMgrSdk.SetMigPwdBack), Plain),
            ("RoleCreate" or "RoleLauncher" or "RoleUpgrade" or "LineSharingUrl" or "LineSharingBit" or "trackEvent", _) => ("", "", null),
            ("OpenGmCenter" or "restorePurchase" or "updateApp" or "showExitView", []) => ("", "", null),
            _ => throw new MissingMethodException(CMgrSdk.ChannelClassName, method),
        };

        Log.Info($"The stand-in channel SDK was asked for {method}.");
        if (usual is null) return null;
        foreach (var text in Answers.GetValueOrDefault(method, [usual])) Later(() => _bridge.SendText(receiver, back, text));
        return null;
    }
}
