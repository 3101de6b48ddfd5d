/*
 * Takes the frame time off RemainingTime while StartCount is set and shows the rest rounded up, so
 * 2.3 reads 3. The run ends once the time falls below zero, and CountDownFinish is then called
 * once.
 */
using System.Text;

namespace Glimmerfall.Game;

/// <summary>Counts whole seconds of game time down, and then calls a script.</summary>
public sealed class TextCountDown : Component
{
    public float RemainingTime;
    public TextGraphic? Text;
    public Action? CountDownFinish;
    public bool StartCount;

    private readonly StringBuilder _line = new();

    public void SetRemainingTime(float pTime) => (RemainingTime, StartCount) = (pTime, true);

    public void BindFinish(Action? pFun) => CountDownFinish = pFun;

    protected override void OnStart() => Text = GetComponent<TextGraphic>();

    protected override void OnFrame()
    {
        if (!StartCount) return;

        RemainingTime -= Clock.Delta;
        Text.WriteChanged(_line.Clear().AppendNumber(Math.Max(0, (int)MathF.Ceiling(RemainingTime))));
        if (RemainingTime >= 0) return;

        (RemainingTime, StartCount) = (0, false);
        // Called after the state is reset, so that the callback can start the next countdown
        // through SetRemainingTime.
        CountDownFinish?.Invoke();
    }
}
