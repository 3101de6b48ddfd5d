/*
 * Checks what SceneObject.Copy carries over, using a turret whose component holds references, a
 * list of records and private fields. The two tests differ in their source: a template that has
 * never woken, and a copy that is already running. Hidden exposes the private fields and the count
 * of wakes, so both can be compared in one tuple.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class CopyTests : IDisposable
{
    private const string Turret = """
        name: Turret
        components:
          Gunner:
            Barrel: ./Barrel
            Loads: [{ Count: 3, Muzzle: //Muzzle }]
            _secret: 7
            _range: 40
        children:
          - { name: Barrel, position: [0, 1, 0], children: [{ name: Muzzle, components: { BoxCollider: { Enabled: false } } }] }
        """;

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_copy_has_its_own_records_and_its_references_point_into_it()
    {
        var template = Game.Template(Turret);
        var outside = new SceneObject("Outside");
        // An object outside the tree being copied: the copy must go on pointing to this very one,
        // unlike Barrel and Muzzle, which are turned to the copy's own children.
        template.GetComponent<Gunner>()!.Target = outside;

        var copy = template.Copy(outside.Transform);
        var gunner = copy.GetComponent<Gunner>()!;
        gunner.Loads[0].Count++;

        Assert.Equal("Outside/Turret(Clone)/Barrel", gunner.Barrel!.Path);
        Assert.Same(copy.GetComponentInChildren<BoxCollider>(), gunner.Loads[0].Muzzle);
        Assert.False(gunner.Loads[0].Muzzle!.Enabled);
        Assert.Same(outside, gunner.Target);
        Assert.Equal(3, template.GetComponent<Gunner>()!.Loads[0].Count);
        // Copied from a template, even the unmarked _secret keeps its 7. The template's own count
        // of wakes remains 0.
        Assert.Equal((7, 40, 1), gunner.Hidden);
        Assert.Equal((7, 40, 0), template.GetComponent<Gunner>()!.Hidden);
    }

    [Fact]
    public void A_copy_of_a_running_object_takes_its_settings_and_not_its_state()
    {
        var running = Game.Template(Turret).Copy();
        running.GetComponent<Gunner>()!.Fired = () => { };

        var copy = running.Copy(running.Transform.GetChild(0)).GetComponent<Gunner>()!;

        // From a running object only the marked _range comes along; _secret falls back to 0, and
        // the single wake is the copy's own, not one added to the source's.
        Assert.Equal((0, 40, 1), copy.Hidden);
        Assert.Null(copy.Fired);
        // The copy sits under the running turret's barrel at height 1, and its own barrel is 1
        // above that.
        Near.Equal(new Vector3(0, 2, 0), copy.Barrel!.Position);
    }

    private sealed class Gunner : Component
    {
        public List<Load> Loads = [];
        public Action? Fired;
        private int _secret = 0;
        [Setting] private int _range = 0;
        private int _wakes;

        public Transform? Barrel { get; set; }

        public SceneObject? Target { get; set; }

        public (int, int, int) Hidden => (_secret, _range, _wakes);

        protected override void OnWake() => _wakes++;
    }

    [Setting]
    private sealed class Load
    {
        public int Count { get; set; }

        public Collider? Muzzle { get; set; }
    }
}
