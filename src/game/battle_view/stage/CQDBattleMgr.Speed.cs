namespace Glimmerfall.Game;

// Speed, pause and the states of a fight.
public sealed partial class CQDBattleMgr
{
    private const int FormationState = 1;
    private const int FightingState = 3;

    /// <summary>Becomes the time scale while a fight runs.</summary>
    public static float gameSpeed = 1;

    /// <summary>The scripts set it, and an EX waits for it to clear. It stops no clock.</summary>
    public bool IsPause;

    private float tTimeScal;

    public static void SetGameSpeed(float speed)
    {
        gameSpeed = speed;
        if (!CQDBattleLoop.getIsFight()) return;
        Clock.Scale = speed;
        CMgrAudio.Vol_Speed = speed;
    }

    /// <summary>Clears the pause and moves the camera. It leaves <see cref="FightState"/> to the scripts.</summary>
    public static void SetFightState(int _state)
    {
        Current.IsPause = false;
        switch (_state)
        {
            case FightingState:
                CMgrCamera.Instance.SetNomal();
                CMgrCamera.Instance.StartStrokeCamera(0, 17, 236);
                break;
            case FormationState:
                CMgrCamera.Instance.ReCameraScale(0.2f);
                CMgrCamera.Instance.SetDown();
                break;
        }
    }

    public void SetSpeedOne()
    {
        tTimeScal = Clock.Scale;
        SetGameSpeed(1);
    }

    public void SetPreviousSpeed() => SetGameSpeed(tTimeScal);
}
