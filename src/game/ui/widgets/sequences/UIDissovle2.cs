namespace Glimmerfall.Game;

/// <summary>Lets a number of an image's material creep toward an end value, from each enabling on.</summary>
public sealed class UIDissovle2 : Component
{
    public float lerpNUM;
    public bool islerp;

    /// <summary>The share of the remaining way that a second would cover.</summary>
    public float time;

    public Image? img;
    public float StartNum, EndNum;

    /// <summary>The material's property.</summary>
    public string? RootName;

    protected override void OnEnable() => Restart();

    protected override void OnStart()
    {
        if (!img.IsAlive()) DebugEx.LogError($"{this} needs an image.", this);
        Restart();
    }

    protected override void OnDisable() => islerp = false;

    protected override void OnFrame()
    {
        if (islerp) img.SetMaterialFloat(RootName, lerpNUM = Maths.LerpClamped(lerpNUM, EndNum, time * Clock.Delta));
    }

    private void Restart()
    {
        img.SetMaterialFloat(RootName, lerpNUM = StartNum);
        islerp = true;
    }
}
