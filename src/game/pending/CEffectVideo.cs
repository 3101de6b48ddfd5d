namespace Glimmerfall.Game;

public sealed partial class CEffectVideo : Component
{
    public static CEffectVideo? Instance;

    public void SetShowSprite() => throw new NotImplementedException();
}
