namespace Glimmerfall.Game;

/// <summary>A countdown in seconds of game time, on an object of its own that outlives scene loads.</summary>
/// <param name="onTick">Gets 1, 2, 3 and so on, each at least <paramref name="interval"/> after the one before.</param>
public sealed class WqTimerUtils(float time, float interval, Action<int>? onTick, Action? onFinish)
{
    private TaskBehaviour? m_Task;
    private SceneObject? go;

    public WqTimerUtils start()
    {
        if (go.IsAlive()) return this;

        go = new SceneObject("#WaitTimeManager#");
        go.KeepAcrossScenes();
        m_Task = go.AddComponent<TaskBehaviour>();
        m_Task.countDownTimer = this;
        return this;
    }

    public void cancel()
    {
        // Switched off as well, or the countdown could still end in the rest of this frame.
        go.IfAlive()?.SetActive(false);
        go.IfAlive()?.Destroy();
        (go, m_Task) = (null, null);
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.Until(new CustomWait(time, interval, onTick).IsOver);
        cancel();
        onFinish?.Invoke();
    }

    public sealed class TaskBehaviour : Component
    {
        internal WqTimerUtils? countDownTimer;

        protected override void OnStart()
        {
            if (countDownTimer is not null) StartRoutine(countDownTimer.CountDown());
        }
    }

    private sealed class CustomWait(float time, float interval, Action<int>? tick)
    {
        private readonly Action<int>? m_IntervalCallback = tick;
        private readonly double m_StartTime = Clock.Time;
        private readonly float m_Interval = interval;
        private readonly float m_Time = time;
        private double m_LastTime = Clock.Time;
        private int m_CurrentTime;

        public bool IsOver()
        {
            if ((float)(Clock.Time - m_StartTime) > m_Time) return true;
            if ((float)(Clock.Time - m_LastTime) < m_Interval) return false;

            m_LastTime = Clock.Time;
            m_CurrentTime++;
            m_IntervalCallback?.Invoke(m_CurrentTime);
            return false;
        }
    }
}
