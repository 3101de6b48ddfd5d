namespace Glimmerfall.Game;

public sealed partial class CMgrCamera : MgrBase<CMgrCamera>
{
    public bool IsTestModl;

    public override string GetName() => throw new NotImplementedException();

    public override void Init() => throw new NotImplementedException();

    public override void ReSet() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();

    public void CameraShake_C(
        float Shake_Dlay, float Shake_Dur, int Shake_Stg, int Shake_Random, float Shake_X, float Shake_Y, float Shake_Z,
        List<CAnimation>? _ListAni) => throw new NotImplementedException();
}
