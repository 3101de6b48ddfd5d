namespace Glimmerfall.Game;

/// <summary>Switches something off at its start, on after a delay, and perhaps off again. All on one object share their two timers' names.</summary>
public abstract class DelayedSwitch : Component
{
    /// <summary>Seconds until it is switched on.</summary>
    public float delayTime = 1;

    /// <summary>Seconds from then until it is switched off again; 0 or less for never.</summary>
    public float delayFalse = -1;

    private protected string OnTimer => "Deplay_True" + SceneObject.InstanceId;

    private protected string OffTimer => "Delay_False" + SceneObject.InstanceId;

    public void DelayFalseFunc() => Switch(on: false);

    protected override void OnStart() => Begin();

    private protected abstract void Switch(bool on);

    private protected void Begin()
    {
        Switch(on: false);
        CMgrTimer.Instance.AddDelay(OnTimer, delayTime, SwitchOn, SceneObject);
    }

    private protected void SwitchOn()
    {
        Switch(on: true);
        if (delayFalse > 0) CMgrTimer.Instance.AddDelay(OffTimer, delayFalse, DelayFalseFunc, SceneObject);
    }
}

/// <summary>Shows its object late.</summary>
public sealed class DelayEx : DelayedSwitch
{
    public void ResetDelay() => Begin();

    public void DelayFunc() => SwitchOn();

    public void Pause()
    {
        CMgrTimer.Instance.Pause(OnTimer);
        CMgrTimer.Instance.Pause(OffTimer);
        foreach (var particles in SceneObject.GetComponents<ParticleEmitter>()) particles.Pause(withChildren: false);
    }

    public void Continue()
    {
        CMgrTimer.Instance.Resume(OnTimer);
        CMgrTimer.Instance.Resume(OffTimer);
        foreach (var particles in SceneObject.GetComponents<ParticleEmitter>()) particles.Play(withChildren: false);
    }

    private protected override void Switch(bool on) => SceneObject.SetActive(on);
}

/// <summary>Enables other components late.</summary>
public sealed class DelayScript : DelayedSwitch
{
    public List<Component?> Scripts = [];

    public void DelayTrue() => SwitchOn();

    private protected override void Switch(bool on)
    {
        foreach (var script in Scripts) script.IfAlive()?.Enabled = on;
    }
}
