namespace Glimmerfall.Game;

/// <summary>The names of a role's actions, which the skeletons, the tables and the scripts share.</summary>
internal static class RoleAction
{
    public const string Idle = "dj";
    public const string Attack = "gj";

    /// <summary>The attack of a skeleton that has no <see cref="Attack"/>.</summary>
    public const string SecondAttack = "gj-1";

    public const string Charge = "gj-0";
    public const string Pursuit = "zj";
    public const string Ultimate = "ex";
    public const string Hit = "sj";
    public const string Dizzy = "xy";
    public const string Death = "sw";

    /// <summary>A death without the effects that follow <see cref="Death"/>.</summary>
    public const string PlainDeath = "tc";

    public const string SetOff = "pd-0";
    public const string Run = "pd-1";
    public const string RunBack = "hc-1";
    public const string Arrive = "hc-2";
    public const string FlyIn = "dc";
    public const string Land = "dc1";

    /// <summary>Only the scripts play it.</summary>
    public const string Scripted = "qh";
}
