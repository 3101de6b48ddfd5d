namespace Glimmerfall.Game;

// As a component of the battle scene, the tuning imposes that scene's fly-in values on its statics in every frame.
public sealed partial class CBattleData
{
    public float S_flyintime = 1.3f;
    public float S_fly_X_left = -200;
    [Setting] private float S_fly_X_Right = 200;
    public float S_fly_Y = 200;
    public Ease S_fly_Line = Ease.Linear;
    public int S_ShuZi_Line = 1;

    protected override void OnStart() => UseLuaDataFlyIn = false;

    protected override void OnFrame()
    {
        flyintime = S_flyintime;
        fly_X_Right = S_fly_X_Right;
        fly_X_left = S_fly_X_left;
        fly_Y = S_fly_Y;
        fly_Line = S_fly_Line;
        S_ShuZi_Line = (int)S_fly_Line;
    }
}
