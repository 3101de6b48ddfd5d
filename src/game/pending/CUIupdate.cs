/*
 * Offers, through a shared Instance, calls that show an attack's name and manage a set of icons;
 * they throw NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CUIupdate : Component
{
    /// <summary>
    /// Null until assigned, so callers have to test it.
    /// </summary>
    public static CUIupdate? Instance;

    public void HidShowAtkName() => throw new NotImplementedException();

    public void ShowAtkName(string name, int id, string? _RoleName, bool _Isleft, int _index) => throw new NotImplementedException();

    public void ClearAllIcon() => throw new NotImplementedException();

    public void AddIcon(int _gameId, int id, int skinID, bool _Isleft, bool IsMask) => throw new NotImplementedException();

    public void IconRank() => throw new NotImplementedException();

    public void NextIcon(int _Index, bool _IsFast) => throw new NotImplementedException();
}
