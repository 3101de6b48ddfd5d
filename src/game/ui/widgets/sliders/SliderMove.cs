namespace Glimmerfall.Game;

/// <summary>Swings its slider from end to end, as for a game of timing.</summary>
public sealed class SliderMove : Component
{
    private Slider? mSlider;
    private bool isLeft;
    private bool isStop;

    /// <summary>Units of the slider's value a second.</summary>
    private int mSpeed;

    public void SetSpeed(int _speed) => mSpeed = _speed;

    public void SetStop(bool _stop) => isStop = _stop;

    protected override void OnStart() => mSlider = this.FindPart<Slider>();

    protected override void OnPhysicsStep()
    {
        if (mSpeed == 0 || isStop || !mSlider.IsAlive()) return;
        mSlider.Value += Clock.PhysicsDelta * mSpeed * (isLeft ? -1 : 1);
        isLeft = isLeft ? mSlider.Value > mSlider.Min : mSlider.Value >= mSlider.Max;
    }
}
