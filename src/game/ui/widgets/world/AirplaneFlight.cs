namespace Glimmerfall.Game;

/// <summary>Flies an object along its children, one path after the other and for ever. A path's children are its points.</summary>
public sealed class AirplaneFlight : Component
{
    /// <summary>Per frame.</summary>
    private const float BankStep = 0.01f;

    /// <summary>The points of each path of the flyer that started last.</summary>
    public static readonly List<SceneObject[]> pathList = [];

    /// <summary>The samples of each path of the flyer that started last.</summary>
    public static readonly List<List<Vector3>> lsPoint = [];

    /// <summary>What flies. The samples are world positions and become its local position.</summary>
    public Transform? sphere;

    public bool isDrawLine = true;

    /// <summary>Samples for each point of a path.</summary>
    public int baseCount = 50;

    /// <summary>For each path, in samples a second.</summary>
    public List<float> speedList = [];

    /// <summary>The flyer faces the first.</summary>
    public List<SceneObject?> lookList = [];

    /// <summary>For each path, the seconds until the next.</summary>
    public List<float> timeList = [];

    public float curtime;
    public int curPathIndex;

    /// <summary>For each path, the value that the animator's "state" is steered to.</summary>
    public List<int> rotateList = [];

    private readonly List<List<Vector3>> _tracks = [];
    private readonly List<Vector3> tlist = [];
    private float length;
    private LineRenderer? lineRender;
    private float targetRotate;
    private float currentRotate;
    private Animator? animator;

    protected override void OnStart()
    {
        (animator, lineRender) = (sphere.IfAlive()?.GetComponent<Animator>(), GetComponent<LineRenderer>());
        pathList.Clear();
        lsPoint.Clear();
        foreach (var path in Transform.GetChildren())
        {
            var points = path.GetChildren();
            var samples = FlightSpline.Sample(points.ConvertAll(point => point.Position), baseCount);
            pathList.Add([.. points.Select(point => point.SceneObject)]);
            lsPoint.Add(samples);
            _tracks.Add(samples);
            tlist.AddRange(samples);
        }

        if (isDrawLine) lineRender?.Points = FlightSpline.Sample(tlist, baseCount);
    }

    protected override void OnFrame()
    {
        if (!sphere.IsAlive() || !TurnTo(curPathIndex)) return;

        var track = _tracks[curPathIndex];
        length = Math.Clamp(length + Clock.Delta * speedList[curPathIndex], 0, track.Count - 1);
        sphere.LocalPosition = track[(int)length];
        if (curtime >= timeList[curPathIndex])
        {
            (currentRotate, curtime, length) = (rotateList[curPathIndex], 0, 0);
            TurnTo(curPathIndex + 1);
        }
        else
        {
            curtime += Clock.Delta;
        }

        Bank();
        if (lookList is [{ IsDestroyed: false } target, ..]) sphere.LookAt(target.Transform.Position);
    }

    /// <summary>Takes the first path from this one on that can be flown, starting over after the last; false when there is none.</summary>
    private bool TurnTo(int index)
    {
        var count = Math.Min(Math.Min(_tracks.Count, speedList.Count), Math.Min(timeList.Count, rotateList.Count));
        for (var tried = 0; tried < count; tried++, index++)
        {
            if (index < 0 || index >= count) index = 0;
            if (_tracks[index].Count == 0) continue;

            curPathIndex = index;
            return true;
        }

        return false;
    }

    private void Bank()
    {
        targetRotate = rotateList[curPathIndex];
        if (MathF.Abs(targetRotate - currentRotate) >= BankStep) currentRotate += MathF.CopySign(BankStep, targetRotate - currentRotate);
        if (!animator.IsAlive()) return;

        // An animator that lacks the value says so once, and is then left alone.
        var hasState = animator.HasFloat("state");
        animator.SetFloat("state", currentRotate);
        if (!hasState) animator = null;
    }
}
