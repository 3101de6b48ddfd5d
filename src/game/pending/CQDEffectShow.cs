/*
 * An effect component with a nullable object reference; PlayAni and OnEnd throw
 * NotImplementedException.
 */
namespace Glimmerfall.Game;

public sealed partial class CQDEffectShow : Component
{
    public void OnEnd() => throw new NotImplementedException();

    public SceneObject? MyGameObject;

    public void PlayAni() => throw new NotImplementedException();
}
