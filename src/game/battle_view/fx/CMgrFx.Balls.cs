namespace Glimmerfall.Game;

// Flights of small effects across a screen, such as coins to their counter: each scatters from the start, hovers, and dives to the target.
public sealed partial class CMgrFx
{
    private const float BallDepth = 100;
    private const int BallSortingOrder = 4000;

    // In seconds.
    private const float BallLife = 3;
    private const float HoverTime = 1;
    private const float LingerWithoutTrail = 0.5f;

    /// <summary>The speed of the scattering, in world units a second.</summary>
    public string join = "3";

    /// <summary>Balls scatter down and to the left by at most the whole distance divided by this.</summary>
    public string strW = "2";

    /// <summary>The ball of the last <see cref="ShowBallFx"/> whose path is the most curved. Its arrival ends the flight.</summary>
    public Transform? goMaxLength;

    private float ScatterSpeed => new RowText(join).Float();

    /// <summary>Flies one ball fewer than <paramref name="count"/> along curves.</summary>
    /// <param name="callBackEach">At the arrival of each ball but <see cref="goMaxLength"/>.</param>
    /// <param name="callback">At the arrival of that one, once for every ball.</param>
    public bool ShowBallFx(
        string effName, string? endFxName, Vector3 beforePos, Vector3 targetPos, float count, Action<object?>? callBackEach,
        Action<object?>? callback, float timeRate, SceneObject? pParent, object? userData)
    {
        var (start, target) = (beforePos with { Z = BallDepth }, targetPos with { Z = BallDepth });
        var order = pParent.IfAlive()?.GetComponent<UIDepth>()?.SortingOrder ?? BallSortingOrder;
        var parent = pParent.IfAlive() ?? CMgrUI.Instance.GetUIRoot();
        var balls = ShowBalls(effName, count, start, parent, order);

        goMaxLength = null;
        (Tween? Flight, float Curvature) longest = (null, float.NegativeInfinity);
        foreach (var (ball, _) in balls)
        {
            var (hover, bend) = PickCurve(start, target);
            var straight = Vector3.Distance(hover, target);
            var curvature = straight > 0 ? (Vector3.Distance(hover, bend) + Vector3.Distance(bend, target)) / straight : 1;
            var dive = ball.Transform.TweenPath([hover, bend, target], curvature / Rate(timeRate), Space.World, PathShape.Smooth);
            var flight = Fly(ball.Transform, hover, dive, timeRate).WhenComplete(() =>
            {
                ShowArrival(endFxName, parent, targetPos);
                callBackEach?.Invoke(userData);
            });
            if (curvature > longest.Curvature) (longest, goMaxLength) = ((flight, curvature), ball.Transform);
        }

        longest.Flight?.WhenComplete(() =>
        {
            foreach (var (ball, use) in balls)
            {
                if (ball.IsAlive() && ball.Use == use) Retire(ball);
                callback?.Invoke(userData);
            }
        });
        return true;
    }

    /// <summary>Flies one ball fewer than <paramref name="count"/> in two straight legs.</summary>
    public void ShowFlyBallFx(string effName, string? endFxName, Vector3 beforePos, Vector3 targetPos, float count, float timeRate)
    {
        var (start, target) = (beforePos with { Z = BallDepth }, targetPos with { Z = BallDepth });
        var root = CMgrUI.Instance.GetUIRoot();
        foreach (var (ball, _) in ShowBalls(effName, count, start, root, BallSortingOrder))
        {
            var hover = start + PickScatter(Vector3.Distance(start, target));
            var seconds = Vector3.Distance(hover, target) / (ScatterSpeed + Vector3.Distance(start, hover)) / Rate(timeRate);
            Fly(ball.Transform, hover, ball.Transform.TweenPosition(target, seconds), timeRate)
                .WhenComplete(() => ShowArrival(endFxName, root, targetPos));
        }
    }

    private static float Rate(float timeRate) => timeRate > 0 ? timeRate : 1;

    /// <summary>Lets the ball's trail run out first.</summary>
    private static void Retire(FxComponent ball)
    {
        // Its life may end while it waits in the queue, and it must not be handed out again then.
        ball.NeedCache = false;
        CMgrPool.Instance.PushToDestory(ball.SceneObject, ball.GetComponent<TrailRenderer>()?.Time ?? LingerWithoutTrail);
    }

    private List<(FxComponent Ball, int Use)> ShowBalls(string name, float count, Vector3 start, SceneObject? parent, int order)
    {
        var balls = new List<(FxComponent, int)>();
        for (var k = 1; k < count; k++)
        {
            if (ShowUIFx(name, null, start) is not { } ball) continue;

            ball.Life = BallLife;
            ball.SceneObject.GetOrAddComponent<UIDepth>().SetDepthOrder(order);
            Hang(ball.Transform, parent, start, Space.World);
            balls.Add((ball, ball.Use));
        }

        return balls;
    }

    private Vector3 PickScatter(float distance)
    {
        var (least, most) = (-distance / new RowText(strW).Float(), distance / 3);
        var y = Dice.Range(least, most);
        return new Vector3(Dice.Range(least, most), y, 0);
    }

    /// <summary>Where a ball hovers, and the point that its dive bends through.</summary>
    private (Vector3 Hover, Vector3 Bend) PickCurve(Vector3 start, Vector3 target)
    {
        var distance = Vector3.Distance(start, target);
        var radius = distance > 3 ? Dice.Range(1f, 3f) : 1;
        if (radius > distance / 2) radius = distance / 3;

        var scatter = PickScatter(distance);
        var hover = start + scatter;
        return (hover, hover + Rotations.AngleAxis(scatter.X > 0 ? -110 : 150, hover).Rotate(new Vector3(radius, radius, 0)));
    }

    private Sequence Fly(Transform ball, Vector3 hover, Tween dive, float timeRate)
    {
        var seconds = Vector3.Distance(ball.Position, hover) / ScatterSpeed;
        return new Sequence(ball)
            .Append(ball.TweenPosition(hover, seconds / Rate(timeRate)).Eased(Ease.OutQuart))
            .Insert((seconds + HoverTime) / Rate(timeRate), dive.Eased(Ease.InQuart));
    }

    private void ShowArrival(string? name, SceneObject? parent, Vector3 position) => ShowUIFx(name, parent, position)?.Life = BallLife;
}
