namespace Glimmerfall.Game;

/// <summary>
/// What the scripts find in <c>Host</c>. A new class needs no entry here; a member that they must not see is marked
/// <see cref="HiddenFromScriptsAttribute"/>.
/// </summary>
public static class GameApi
{
    /// <summary>The battle scripts drive the rules through private setters, so the game shows everything. It comes last, to win a name.</summary>
    public static HostApi Create() => new HostApi()
        .Add(typeof(World).Assembly, withPrivateMembers: false)
        .Add(typeof(GameApi).Assembly, withPrivateMembers: true);
}
