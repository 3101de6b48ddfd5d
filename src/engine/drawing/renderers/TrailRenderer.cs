namespace Glimmerfall.Engine;

/// <summary>A band that starts at its object and follows the way that it has come. Disabling it forgets the way.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>From the oldest to the newest.</summary>
    private readonly List<(Vector3 Position, float Age)> _marks = [];

    /// <summary>The seconds of game time for which a place stays part of the trail.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>How far the object moves before the trail gets another corner.</summary>
    public float MinDistance { get; set; } = 0.1f;

    /// <summary>For after a jump that should leave no trail.</summary>
    public void Clear() => _marks.Clear();

    protected override void OnAfterFrame()
    {
        for (var i = 0; i < _marks.Count; i++) _marks[i] = (_marks[i].Position, _marks[i].Age + Clock.Delta);

        var here = Transform.Position;
        if (_marks is not [.., var newest] || !(Vector3.Distance(newest.Position, here) < MinDistance)) _marks.Add((here, 0));

        // One mark that is too old stays, so that the end can slide toward the next one.
        while (_marks is [_, var next, ..] && next.Age >= Time) _marks.RemoveAt(0);
        if (_marks is [var only] && only.Age >= Time) _marks[0] = (here, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private protected override void AddPath(List<Vector3> path)
    {
        path.Add(Transform.Position);
        for (var i = _marks.Count - 1; i >= 0; i--) path.Add(_marks[i].Position);
        if (_marks is [var oldest, var next, ..])
            path[^1] = Vector3.Lerp(oldest.Position, next.Position, Maths.InverseLerp(oldest.Age, next.Age, Time));
    }
}
