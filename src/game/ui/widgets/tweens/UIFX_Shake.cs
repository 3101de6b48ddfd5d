/*
 * StartShaking stores the settings, returns a displaced object to its rest pose and starts the
 * Shake routine. That routine notes the current pose as the rest, offsets it by a sine each frame,
 * and goes back to it when the swings are used up. StopShaking does the same return early.
 * Position and rotation are local, so the object still follows its parent.
 */
namespace Glimmerfall.Game;

/// <summary>Swings its object's position and rotation along a sine that dies down with each full swing.</summary>
public sealed class UIFX_Shake : Component
{
    public bool vibrateOnAwake = true;
    public Vector3 startingShakeDistance;

    /// <summary>Not a rotation: x, y and z are offsets to those of the rest pose.</summary>
    public Quaternion startingRotationAmount;

    /// <summary>Radians a second.</summary>
    public float shakeSpeed = 60;

    public float decreaseMultiplier = 0.5f;
    public int numberOfShakes = 8;
    public bool shakeContinuous;

    // Templates carry these two; nothing reads them.
    public Preset[] presets = [];
    public int presetToUse;

    private Vector3 actualStartingShakeDistance;
    private Quaternion actualStartingRotationAmount;
    private float actualShakeSpeed;
    private float actualDecreaseMultiplier;
    private int actualNumberOfShakes;
    private Vector3 originalPosition;
    private Quaternion originalRotation;
    private Routine? _shake;
    private bool _knowsRest;

    /// <summary>Outlasts a routine that deactivation has cut short.</summary>
    private bool _isAwayFromRest;

    public void StartShaking() => StartShaking(startingShakeDistance, startingRotationAmount, shakeSpeed, decreaseMultiplier, numberOfShakes);

    public void StartShaking(Vector3 shakeDistance, Quaternion rotationAmount, float speed, float diminish, int numOfShakes)
    {
        (actualStartingShakeDistance, actualStartingRotationAmount) = (shakeDistance, rotationAmount);
        (actualShakeSpeed, actualDecreaseMultiplier, actualNumberOfShakes) = (speed, diminish, numOfShakes);
        // Must come before the new routine, which takes the current pose as its rest; a restart in
        // mid-swing would otherwise make a displaced pose the new rest.
        if (_isAwayFromRest) StopShaking();
        _shake = StartRoutine(Shake());
    }

    public void StartShakingRandom(float minDistance, float maxDistance, float minRotationAmount, float maxRotationAmount)
    {
        // Each axis gets its own draw, while speed and decrease vary by up to a fifth either way.
        // The quaternion's W of 1 has no effect, since Shake keeps the transform's own W.
        StartShaking(
            Draw(minDistance, maxDistance),
            new Quaternion(Draw(minRotationAmount, maxRotationAmount), 1),
            shakeSpeed * Dice.Range(0.8f, 1.2f),
            decreaseMultiplier * Dice.Range(0.8f, 1.2f),
            numberOfShakes + Dice.Range(-2, 2));

        static Vector3 Draw(float min, float max) => new(Dice.Range(min, max), Dice.Range(min, max), Dice.Range(min, max));
    }

    public void StopShaking()
    {
        _shake?.Stop();
        // Until a rest pose has been noted the stored one is all default values, and going there
        // would displace the object.
        if (_knowsRest) GoToRest();
    }

    protected override void OnWake()
    {
        NoteRest();
        if (vibrateOnAwake) StartShaking();
    }

    private void NoteRest() => (originalPosition, originalRotation, _knowsRest) = (Transform.LocalPosition, Transform.LocalRotation, true);

    private void GoToRest() => (Transform.LocalPosition, Transform.LocalRotation, _isAwayFromRest) = (originalPosition, originalRotation, false);

    private IEnumerator<Wait> Shake()
    {
        // Noted again for each shake, so an object that was moved since the last one swings about
        // its new place.
        NoteRest();
        _isAwayFromRest = true;
        var (start, count) = (Clock.Time, actualNumberOfShakes);
        // Copies, because they shrink with each swing while the fields keep the starting values.
        var (distance, turn) = (actualStartingShakeDistance, actualStartingRotationAmount);
        while (count > 0 || shakeContinuous)
        {
            var angle = (float)(Clock.Time - start) * actualShakeSpeed;
            var swing = MathF.Sin(angle);
            Transform.LocalPosition = originalPosition + distance * swing;
            Transform.LocalRotation = (originalRotation + turn * swing) with { W = Transform.LocalRotation.W };
            // A full swing is over, so the sine restarts from zero with smaller offsets. At the
            // default speed of 60 a swing takes about 6.28 / 60 = 0.105 seconds, so 8 swings last
            // a little over 0.84 seconds, the last with 1/128 of the first one's reach.
            if (angle > MathF.Tau)
            {
                (start, distance, turn) = (Clock.Time, distance * actualDecreaseMultiplier, turn * actualDecreaseMultiplier);
                count--;
            }

            yield return Wait.NextFrame;
        }

        GoToRest();
    }

    [Setting]
    public sealed class Preset
    {
        public bool vibrateOnAwake = true;
        public Vector3 startingShakeDistance;
        public Quaternion startingRotationAmount;
        public float shakeSpeed = 60;
        public float decreaseMultiplier = 0.5f;
        public int numberOfShakes = 8;
        public bool shakeContinuous;
    }
}
