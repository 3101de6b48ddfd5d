using System.Runtime.CompilerServices;

namespace Glimmerfall.Engine;

/// <summary>The value between two others, for any type that is tweened or keyed.</summary>
internal static class Interpolation
{
    /// <summary>Exact at both ends. What has no values in between, such as a flag or an asset, changes at the share 1.</summary>
    public static T Between<T>(T from, T to, float share)
    {
        // The tests and the casts vanish when this is compiled for a value type.
        if (share == 1) return to;
        if (typeof(T) == typeof(float)) return (T)(object)(As<float>(from) + (As<float>(to) - As<float>(from)) * share);
        if (typeof(T) == typeof(Vector2)) return (T)(object)(As<Vector2>(from) + (As<Vector2>(to) - As<Vector2>(from)) * share);
        if (typeof(T) == typeof(Vector3)) return (T)(object)(As<Vector3>(from) + (As<Vector3>(to) - As<Vector3>(from)) * share);
        if (typeof(T) == typeof(Vector4)) return (T)(object)(As<Vector4>(from) + (As<Vector4>(to) - As<Vector4>(from)) * share);
        if (typeof(T) == typeof(Color)) return (T)(object)Color.Lerp(As<Color>(from), As<Color>(to), share);
        if (typeof(T) == typeof(Quaternion)) return (T)(object)Quaternion.Slerp(As<Quaternion>(from), As<Quaternion>(to), share);
        if (typeof(T) == typeof(double)) return (T)(object)double.Lerp(As<double>(from), As<double>(to), share);
        if (typeof(T) == typeof(int)) return (T)(object)(int)Math.Round(double.Lerp(As<int>(from), As<int>(to), share));
        return from;

        static TAs As<TAs>(T value) where TAs : struct => Unsafe.As<T, TAs>(ref value);
    }
}
