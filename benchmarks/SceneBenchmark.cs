/*
 * Measures how the scene's costs grow with the number of objects, and what a frame callback costs
 * next to a plain virtual call. Frame, Copying and Destroying each start a game of their own and
 * build the same Tree in it, so a large and a small run differ only in size. Dispatch builds its
 * own components and compares them with an array of plain objects.
 */
namespace Glimmerfall.Benchmarks;

internal sealed class SceneBenchmark : IBenchmark
{
    private const int Objects = 10_000;

    public string Group => "scene";

    public void Run(Report report)
    {
        var (large, bytes) = Frame(Objects);
        report.AllocatesNothing("a frame of 10,000 objects, 2,000 updating, 1,000 waiting routines", bytes);
        // Ten times the objects should cost about ten times as much. The limit of 12 leaves a
        // fifth for noise and fails anything that grows with the square, which would come to about
        // 100.
        report.CostsAtMost(12, "that frame", large, "a tenth of it", Frame(Objects / 10).Seconds);
        report.CostsAtMost(12, "copying 10,000 objects", Copying(Objects), "1,000", Copying(Objects / 10));
        report.CostsAtMost(12, "destroying 10,000 objects", Destroying(Objects), "1,000", Destroying(Objects / 10));
        Dispatch(report);
    }

    private static (double Seconds, double Bytes) Frame(int objects)
    {
        using var game = TestGame.Start();
        // Of 10,000 children 8,000 are idlers, and the first 1,000 of these get a routine. The
        // routines never end, so the number waiting stays the same through both measurements.
        foreach (var idler in Tree(objects).GetComponentsInChildren<Idler>().Take(objects / 10)) idler.StartRoutine(Waiting());
        return (Measure.Seconds(() => game.Step()), Measure.Bytes(() => game.Step()));

        static IEnumerator<Wait> Waiting()
        {
            while (true) yield return Wait.Seconds(0.5f);
        }
    }

    private static double Copying(int objects)
    {
        using var game = TestGame.Start();
        var tree = Tree(objects);
        SceneObject? copy = null;
        // The first delegate clears away the previous copy, lets a frame pass and collects
        // garbage, so that copies don't pile up from one round to the next. Its result is the
        // source for the second, which does only the copying.
        return Measure.Seconds(
            () =>
            {
                copy?.DestroyNow();
                game.Step();
                GC.Collect();
                return tree;
            },
            source => copy = source.Copy());
    }

    private static double Destroying(int objects)
    {
        using var game = TestGame.Start();
        // Destroying uses the tree up, so the first delegate builds a new one for each round. It
        // hands over the children and not the root, so that they are destroyed one by one.
        return Measure.Seconds(
            () =>
            {
                var tree = Tree(objects);
                game.Step();
                return tree.Transform.GetChildren();
            },
            children => children.ForEach(child => child.SceneObject.DestroyNow()));
    }

    private static void Dispatch(Report report)
    {
        using var game = TestGame.Start();
        var plain = new Plain[Objects];
        for (var i = 0; i < Objects; i++)
        {
            // Two classes on either side, or the runtime would do away with the virtual call.
            plain[i] = i % 2 == 0 ? new PlainUp() : new PlainDown();
            new SceneObject("Counter").AddComponent(i % 2 == 0 ? typeof(Counter) : typeof(CounterDown));
        }

        var loop = Measure.Seconds(() =>
        {
            foreach (var each in plain) each.Update();
        });
        var frame = Measure.Seconds(() => game.Step());
        // Both times are divided by the number of objects, giving the cost of one call. The
        // frame's share includes everything else that a step does.
        report.CostsAtMost(3, "a frame callback", frame / Objects, "a virtual call in a plain loop", loop / Objects);

        // These join the 10,000 counters in the same game, so the time without them must have been
        // taken before this line.
        for (var i = 0; i < 10 * Objects; i++) new SceneObject("Idler").AddComponent<Idler>();
        report.CostsAtMost(1.1, "that frame with 100,000 components that have no callback", Measure.Seconds(() => game.Step()), "without", frame);
    }

    /// <summary>Every fifth object updates.</summary>
    private static SceneObject Tree(int objects)
    {
        var root = new SceneObject("Root");
        for (var i = 0; i < objects; i++)
        {
            var child = new SceneObject("Child");
            // The child's local position is kept as it is, with no conversion from world space.
            child.Transform.SetParent(root.Transform, keepWorld: false);
            child.AddComponent(i % 5 == 0 ? typeof(Counter) : typeof(Idler));
        }

        return root;
    }

    private sealed class Idler : Component;

    private sealed class Counter : Component
    {
        private int _count;

        protected override void OnFrame() => _count++;
    }

    private sealed class CounterDown : Component
    {
        private int _count;

        protected override void OnFrame() => _count--;
    }

    private abstract class Plain
    {
        protected int Count { get; set; }

        public abstract void Update();
    }

    private sealed class PlainUp : Plain
    {
        public override void Update() => Count++;
    }

    private sealed class PlainDown : Plain
    {
        public override void Update() => Count--;
    }
}
