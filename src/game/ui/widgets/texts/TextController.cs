namespace Glimmerfall.Game;

/// <summary>A text that rises and is gone after two seconds.</summary>
public sealed class TextController : Component
{
    private const float Life = 2;

    /// <summary>In units a second.</summary>
    public float speed;

    protected override void OnStart() => SceneObject.Destroy(Life);

    protected override void OnFrame() => Transform.Translate(Vector3.UnitY * (speed * Clock.Delta));
}
