namespace Glimmerfall.Game;

/// <summary>Gives a skeleton its lit or its plain material, as <see cref="CBattleData.IntSpineMode"/> says.</summary>
public sealed class SpineMode : Component
{
    public Material? Material_Light;
    public Material? Material_Normal;
    public Renderer? Material_Use;

    public void SetModl() => StartRoutine(Swap());

    protected override void OnStart() => SetModl();

    private IEnumerator<Wait> Swap()
    {
        yield return Wait.EndOfFrame;
        if (CBattleData.IntSpineMode is (0 or 1) and var mode) Material_Use.IfAlive()?.SharedMaterial = mode == 1 ? Material_Light : Material_Normal;
        DebugEx.Log("替换材质");
    }
}
