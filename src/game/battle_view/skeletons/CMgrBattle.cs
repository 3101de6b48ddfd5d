namespace Glimmerfall.Game;

/// <summary>Relays the animation events of skeletons outside the battle to one script function.</summary>
public sealed class CMgrBattle : MgrBase<CMgrBattle>
{
    private Action<string, string>? spineCellUI;

    public override string GetName() => "CMgrBattle";

    public override void Init() { }

    public override void ReSet() { }

    public override void Dispose() { }

    public void RegisterSpineUI(Action<string, string>? callback) => spineCellUI = callback;

    public void CallSpineCellUI(string aniName, string eName) => spineCellUI?.Invoke(aniName, eName);
}
