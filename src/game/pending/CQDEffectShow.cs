namespace Glimmerfall.Game;

public sealed partial class CQDEffectShow : Component
{
    public void OnEnd() => throw new NotImplementedException();
}
