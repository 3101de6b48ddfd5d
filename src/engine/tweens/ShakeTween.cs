namespace Glimmerfall.Engine;

/// <param name="Strength">The widest swing along each axis, in units or degrees.</param>
/// <param name="Vibrato">Swings a second.</param>
/// <param name="Randomness">In degrees: how far each swing may stray from going straight back.</param>
/// <param name="FadesOut">The swings die away toward the end.</param>
public readonly record struct Shaking(Vector3 Strength, int Vibrato = 10, float Randomness = 90, bool FadesOut = true);

/// <summary>Swings a local position or rotation about its start value, and ends there.</summary>
internal sealed class ShakeTween(Transform transform, Shaking shake, float duration, bool turns) : Tween(transform, duration, Ease.Linear)
{
    private readonly uint _seed = (uint)Dice.Range(0, int.MaxValue);
    private Vector3 _position;
    private Quaternion _rotation;

    private int Swings => Math.Max(2, (int)Math.Round(shake.Vibrato * Duration));

    private protected override void Begin() => (_position, _rotation) = (transform.LocalPosition, transform.LocalRotation);

    private protected override void Show(float share, long added)
    {
        var at = (double)Maths.Clamp01(share) * Swings;
        var swing = (int)at;
        var offset = Vector3.Lerp(Peak(swing), Peak(swing + 1), Ease.InOutSine.At((float)(at - swing)));
        if (turns) transform.LocalRotation = offset == default ? _rotation : _rotation.Normalized() * Rotations.Euler(offset);
        else transform.LocalPosition = _position + offset;
    }

    /// <summary>Worked out from the seed and not stored, since a shake may last for an hour.</summary>
    private Vector3 Peak(int swing)
    {
        if (swing <= 0 || swing >= Swings) return default;
        var size = (shake.FadesOut ? 1 - (swing - 1f) / Swings : 1) * (swing % 2 == 0 ? -1 : 1);
        return shake.Strength * size * new Vector3(Stray(swing, 0), Stray(swing, 1), Stray(swing, 2));
    }

    /// <summary>One axis of a diagonal that has been turned at random: 1 when it has not.</summary>
    private float Stray(int swing, uint axis)
    {
        var bits = (_seed + (uint)swing * 3 + axis) * 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x85ebca6b;
        bits = (bits ^ bits >> 13) * 0xc2b2ae35;
        var angle = 45 + shake.Randomness * ((int)bits / (float)int.MaxValue);
        return Math.Clamp(MathF.Sqrt(2) * MathF.Cos(angle * Maths.RadiansPerDegree), -1, 1);
    }
}
