namespace Glimmerfall.Game;

/// <summary>A floating number on the screen. It takes a step of this motion only when a newer number pushes it aside.</summary>
public sealed class HpMove
{
    public SceneObject? MyGo;
    public float LifeTime = 3;

    // In local units a second.
    public float speedx = 150;
    public float speedy = 300;
    public float speedz;

    /// <summary>Added to <see cref="speedx"/> each second, while <see cref="Mod1time"/> lasts.</summary>
    public float speedx_add1 = -100;

    /// <summary>The fast start is over.</summary>
    public bool Mod2Wait;

    public float Mod1time = 0.05f;
    public int addNumber;
    public float timeSpeed = 1;

    public void Init(bool _thisisleft, bool IsUp, bool _IsBossMode)
    {
        if (_IsBossMode) (speedx, speedy, speedx_add1, Mod1time) = (speedx / 2, speedy / 2, speedx_add1 / 2, Mod1time * 2);
        if (_thisisleft) SetLeft();
        if (!IsUp) (speedx, speedy, speedx_add1, LifeTime) = (0, -200, 0, LifeTime * 0.6f);
    }

    public void SetLeft() => (speedx, speedx_add1) = (-speedx, -speedx_add1);

    /// <summary>Each push is harder than the one before.</summary>
    public void SetSpeed() => timeSpeed += ++addNumber;

    public void MoveUpdate()
    {
        var step = Clock.Delta * timeSpeed;
        if (!Mod2Wait && Mod1time < 0) (Mod2Wait, speedx, speedy) = (true, speedx * 0.1f, speedy * 0.1f);
        else if (!Mod2Wait) (Mod1time, speedx) = (Mod1time - step, speedx + step * speedx_add1);
        MyGo.IfAlive()?.Transform.LocalPosition += step * new Vector3(speedx, speedy, speedz);
    }

    /// <summary>The display counts <see cref="LifeTime"/> down itself.</summary>
    public void LiftTimeUpdate() { }

    internal void Nudge(float depth)
    {
        SetSpeed();
        MoveUpdate();
        MyGo.IfAlive()?.Transform.LocalPosition += depth * Vector3.UnitZ;
    }
}
