using System.Diagnostics.CodeAnalysis;

namespace Glimmerfall.Game;

// The target line: a dot on this cell, a line that grows toward a role, and a dot there.
public sealed partial class CFloor
{
    // World units that one unit of y scale covers, for the line that grows and for the one that is drawn at once.
    private const float GrowingLineUnit = 64.5f;
    private const float InstantLineUnit = 65.706665f;

    private static readonly Vector3 WorldBossPoint = new(185, -70, -104);

    // The start dot, the line and the end dot.
    public SceneObject? SleLine_part1, SleLine_part2, SleLine_part3;

    /// <summary>The seconds that the line takes to grow.</summary>
    public float SleLine_Speed = 0.25f;

    public Routine? Coroutine_SleLine;
    public CAnimation? LastCAnimation;
    public bool LineCoroutineIng;

    /// <summary>The parts that hang under nothing, and that no tear-down would find.</summary>
    private readonly List<SceneObject> _looseParts = [];

    private Vector3 LineStart => Transform.Position - Vector3.UnitZ;

    public void StartSleLine(CAnimation? _MbAni, bool _IsRed)
    {
        if (LineCoroutineIng || !_MbAni.IsAlive() || LastCAnimation == _MbAni) return;
        CBattleTools.EndSleLine();
        CBattleTools.EndAni = _MbAni;
        CBattleTools.AddLineFloor(this);
        CBattleTools.IsLine = LineCoroutineIng = true;
        if (!IsActiveAndEnabled) return;
        Coroutine_SleLine = StartRoutine(IeSleLine(_MbAni, _IsRed));
        LastCAnimation = _MbAni;
    }

    public IEnumerator<Wait> IeSleLine(CAnimation _MbAni, bool IsRed)
    {
        var end = CBattleTools.EndAni is { IsWorldBoss: true } ? WorldBossPoint : _MbAni.Transform.LocalPosition;
        var parent = CQDBattleMgr.Current.BefFightEffRoot.IfAlive()?.Transform;
        if (!BeginLine(end, IsRed, parent, out var stretching)) yield break;
        stretching.TweenScale(Coordinate.Y, Vector3.Distance(end, Transform.Position) / GrowingLineUnit, SleLine_Speed);
        yield return Wait.Seconds(SleLine_Speed);
        FinishLine(end, IsRed, parent);
    }

    /// <summary>The whole line at once, and under no parent.</summary>
    public void SleLine(CAnimation _MbAni, bool IsRed)
    {
        var end = _MbAni.thisisleft ? _MbAni.Transform.LocalPosition : CQDBattleMgr.Current.getPos(false, _MbAni.PosXY[0], _MbAni.PosXY[1]);
        if (!BeginLine(end, IsRed, null, out var stretching)) return;
        stretching.LocalScale = stretching.LocalScale with { Y = Vector3.Distance(end, Transform.Position) / InstantLineUnit };
        FinishLine(end, IsRed, null);
    }

    public void ThisEndLine()
    {
        if (RestoresOccupation) SetType(OccType);
        (LastCAnimation, LineCoroutineIng) = (null, false);
        Coroutine_SleLine?.Stop();
        if (!SleLine_part1.IsAlive()) return;
        SleLine_part1.Destroy();
        SleLine_part2?.Destroy();
        SleLine_part3?.Destroy();
    }

    protected override void OnDestroy() => _looseParts.ForEach(static part => part.Destroy());

    private static string DotName(bool red) => red ? CBattleTools.dot_red : CBattleTools.dot_yellow;

    private SceneObject? ShowLinePart(string name, Transform? parent, Vector3 position)
    {
        if (CBattleTools.CopyMarker(name) is not { } part) return null;
        if (parent is null) _looseParts.Add(part);
        part.Transform.SetParent(parent);
        part.Transform.Position = position;
        part.SetActive(true);
        return part;
    }

    private bool BeginLine(Vector3 end, bool red, Transform? parent, [NotNullWhen(true)] out Transform? stretching)
    {
        stretching = null;
        if (ShowLinePart(DotName(red), parent, LineStart) is not { } dot) return false;
        var way = end - Transform.Position;
        dot.Transform.LocalEulerAngles = new Vector3(0, 0, way.AngleTo(way with { Y = 0 }));
        SleLine_part1 = dot;

        if (ShowLinePart(red ? CBattleTools.line_red : CBattleTools.line_yellow, parent, LineStart) is not { } line) return false;
        line.Transform.LookAt(end);
        SleLine_part2 = line;
        stretching = line.Transform.GetChild(1);
        return true;
    }

    private void FinishLine(Vector3 end, bool red, Transform? parent)
    {
        if (ShowLinePart(DotName(red), parent, end) is not { } dot) return;
        SleLine_part3 = dot;
        LineCoroutineIng = false;
    }
}
