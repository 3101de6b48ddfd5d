namespace Glimmerfall.Game;

/// <summary>One entry of the turn order.</summary>
public sealed class HeadData
{
    public int id;

    /// <summary>0 for a role without a skin.</summary>
    public int skinID;

    public int _gameId;
    public bool _Isleft;
    public bool IsMask;
}
