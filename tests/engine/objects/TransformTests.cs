/*
 * Checks the transform tree: world values derived from parents, reparenting, Euler angles, the
 * order of children and searches by path, name or tag. Fixed cases have results that can be worked
 * out by hand. Euler angles and child order are tried with random input instead, the first by a
 * round trip and the second against a plain list that receives the same moves.
 */
using CsCheck;

namespace Glimmerfall.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void World_values_follow_the_parents()
    {
        var root = Game.Template("""
            position: [10, 0, 0]
            rotation: [0, 90, 0]
            scale: 2
            children: [{ name: child, position: [0, 0, 1] }]
            """).Copy().Transform;
        var child = root.GetChild(0);
        // The child's 1 along Z is doubled by the scale and turned onto X by the yaw of 90, which
        // gives 10 + 2.
        Near.Equal(new Vector3(12, 0, 0), child.Position);
        Near.Equal(Vector3.UnitX, child.Forward);

        // A default rotation counts as no turn. The child is not touched, so its new position
        // shows that world values follow a change in the parent.
        root.LocalRotation = default;
        Near.Equal(new Vector3(10, 0, 2), child.Position);

        // The target is straight above the child, where the direction to look in and the usual up
        // direction coincide.
        child.LookAt(new Vector3(10, 5, 2));
        Near.Equal(Vector3.UnitY, child.Forward);
    }

    /// <summary>
    /// The scales are equal in size on all axes, as uneven ones would skew a turned child and leave
    /// no scale that keeps its shape. The second case mirrors X.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(-3, 3, 3)]
    public void Reparenting_keeps_the_place_in_the_world_also_under_a_mirror(float x, float y, float z)
    {
        Transform parent = new SceneObject("parent").Transform, child = new SceneObject("child").Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 2, 3), new(10, 20, 30), new(x, y, z));
        (child.Position, child.EulerAngles) = (new(4, 5, 6), new(40, 50, 60));
        // A point away from the origin on all axes, so a change in position, rotation or scale
        // would show in it.
        var corner = child.TransformPoint(new Vector3(1, 2, 3));

        child.SetParent(parent);

        Near.Equal(corner, child.TransformPoint(new Vector3(1, 2, 3)));
        Near.Equal(new Vector3(40, 50, 60), child.EulerAngles);
        // Putting a parent under its own child would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation()
    {
        // Random floats rarely hit a right angle exactly, so quarter turns are mixed in; at a
        // pitch of 90 degrees yaw and roll fall together. The rotations are compared, because
        // different angles can describe the same one.
        var angle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-8, 8].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle, Rotations.Euler).Sample(rotation => Near.Equal(rotation, Rotations.Euler(rotation.ToEuler())));
    }

    [Fact]
    public void Children_keep_their_order_through_any_moves()
    {
        var parent = new SceneObject("parent").Transform;
        List<Transform> model = [];
        for (var move = 0; move < 3000; move++)
        {
            var (at, to) = (Dice.Range(0, model.Count), Dice.Range(0, model.Count));
            // With fewer than two children only adding is possible, and that case uses neither
            // index, so it does not matter what an empty range yields.
            switch (model.Count < 2 ? 0 : Dice.Range(0, 4))
            {
                case 0:
                    model.Add(new SceneObject("child").Transform);
                    model[^1].SetParent(parent);
                    break;
                case 1:
                    model[at].SceneObject.DestroyNow();
                    model.RemoveAt(at);
                    break;
                case 2:
                    var moved = model[at];
                    // The index counts places after the child has been taken out: moving A in [A,
                    // B, C] to 2 gives [B, C, A]. The list does the same by removing first and
                    // inserting then.
                    moved.SiblingIndex = to;
                    model.RemoveAt(at);
                    model.Insert(to, moved);
                    break;
                default:
                    Assert.Same(model[at], parent.GetChild(at));
                    Assert.Equal(to, model[to].SiblingIndex);
                    break;
            }
        }

        Assert.Equal(model, parent.GetChildren());
    }

    [Fact]
    public void Searches_see_active_objects_and_a_childs_path_sees_inactive_ones_too()
    {
        Game.LoadScene("""
            - name: A
              children:
                - { name: Off, active: false, tag: T, children: [{ name: Deep, components: { BoxCollider: } }] }
                - { name: On, tag: T, children: [{ name: Deep, components: { SphereCollider: } }] }
            """);
        var a = SceneObject.Find("A")!;

        // There are two objects called Deep; the one under Off comes first in the tree but is
        // passed over as its parent is inactive.
        Assert.Equal("A/On/Deep", SceneObject.Find("Deep")!.Transform.Path);
        Assert.Null(SceneObject.Find("A/Off"));
        Assert.NotNull(a.Transform.Find("Off/Deep"));
        Assert.Equal("On", Assert.Single(SceneObject.FindAllWithTag("T")).Name);
        Assert.IsType<SphereCollider>(a.GetComponentInChildren<Collider>());
        Assert.IsType<BoxCollider>(a.GetComponentInChildren<Collider>(includeInactive: true));
    }
}
