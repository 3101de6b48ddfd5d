namespace Glimmerfall.Game;

// Skeleton events on their way to the scripts, and the scripts' calls on their way to the round display.
public sealed partial class CQDBattleMgr
{
    private Action<string, string, int>? spineCell;
    private Action<string, string>? spineCellUI;

    private static CUIupdate RoundDisplay => CUIupdate.Current;

    public static void RoundAddOne() => RoundDisplay.RoundAddOne();

    public static void GameStartPanel() => RoundDisplay.GameStartPanel();

    public static void TurnAddOne() => RoundDisplay.TurnAddOne();

    public static void SetRoundUI() => RoundDisplay.ShowRound();

    public static void PauseRoundUI() => RoundDisplay.PauseRound();

    public static void SetRoundUIZore() => RoundDisplay.SetZore();

    /// <summary>The first callback stays for as long as the scene.</summary>
    public void RegisterSpine(Action<string, string, int>? callback) => spineCell ??= callback;

    /// <inheritdoc cref="RegisterSpine"/>
    public void RegisterSpineUI(Action<string, string>? callback) => spineCellUI ??= callback;

    public void CallSpineCell(string aniName, string eName, int gameid) => spineCell?.Invoke(aniName, eName, gameid);

    public void CallSpineCellUI(string aniName, string eName) => spineCellUI?.Invoke(aniName, eName);
}
