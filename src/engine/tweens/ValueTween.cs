namespace Glimmerfall.Engine;

/// <summary>Goes in a straight line between two values that are settled when the tween begins.</summary>
internal sealed class ValueTween<T>(EngineObject? target, Func<(T From, T To)> readEnds, Action<T> write, float duration) : Tween(target, duration)
    where T : struct
{
    private T _from;
    private T _to;

    private protected override void Begin() => (_from, _to) = readEnds();

    private protected override void Show(float share, long added) => write(Interpolation.Between(_from, _to, share + added));
}
