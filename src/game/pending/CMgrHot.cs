/*
 * A manager on MgrBase whose overrides throw NotImplementedException, so even asking for its name
 * fails.
 */
namespace Glimmerfall.Game;

public sealed partial class CMgrHot : MgrBase<CMgrHot>
{
    public override string GetName() => throw new NotImplementedException();

    public override void Init() => throw new NotImplementedException();

    public override void ReSet() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();
}
