namespace Glimmerfall.Engine;

/// <summary>Goes in a straight line between two values that are settled when the tween begins.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<(T From, T To)>? _readEnds;
    private readonly Func<T>? _readStart;
    private readonly Action<T> _write;
    private T _from;
    private T _to;

    public ValueTween(EngineObject? target, Func<(T From, T To)> readEnds, Action<T> write, float duration)
        : base(target, duration) => (_readEnds, _write) = (readEnds, write);

    /// <summary>To a fixed end. Most tweens are of this kind, and this form spares them a closure and a delegate each.</summary>
    public ValueTween(EngineObject? target, Func<T> readStart, T to, Action<T> write, float duration)
        : base(target, duration) => (_readStart, _to, _write) = (readStart, to, write);

    private protected override void Begin() => (_from, _to) = _readEnds is not null ? _readEnds() : (_readStart!(), _to);

    private protected override void Show(float share, long added) => _write(Interpolation.Between(_from, _to, share + added));
}
