namespace Glimmerfall.Game;

/// <summary>Shows another object for as long as it is enabled.</summary>
public sealed class UITX_SetAct : Component
{
    public SceneObject? setact;

    protected override void OnEnable()
    {
        if (setact.IsAlive()) setact.SetActive(true);
        else Enabled = false;
    }

    protected override void OnDisable() => setact.IfAlive()?.SetActive(false);
}
