namespace Glimmerfall.Game;

/// <summary>A component that battle scenes may carry and scripts may call. It has no part in a battle.</summary>
public sealed class CQDFightLoop : Component
{
    public void Can_EX() { }

    public void Can_AtkBefor() { }

    public void NextTrun() { }

    public void NextRound() { }
}
