/*
 * Checks ray casts and trigger messages on small scenes written as YAML, with distances worked out
 * by hand. The ray test compares the nearest hit. The trigger test moves an object through a gate
 * step by step and reads the log that its Bell components write.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The ball's radius is 0.5 times its largest scale, 4, so it is met at 5 - 2 = 3. The turned
    /// box shows a corner at 10 - 1.414 = 8.586, beyond a reach of 8. From z = 5 the ray starts
    /// inside the ball and does not enter it, so the box is hit at 3.586.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Layers.All, 100, "Ball", 3)]
    [InlineData(0, 0, 1 << 11, 100, "Box", 8.586)]
    [InlineData(0, 0, 1 << 11, 8, null, 0)]
    [InlineData(0, 5, Layers.All, 100, "Box", 3.586)]
    [InlineData(2.1, 0, Layers.All, 100, null, 0)]
    public void A_ray_hits_the_nearest_collider_that_it_enters(float x, float z, int mask, float reach, string? name, float distance)
    {
        Game.LoadScene("""
            - { name: Box, layer: 11, position: [0, 0, 10], rotation: [0, 45, 0], scale: [-2, 2, 2], components: { BoxCollider: } }
            - { name: Ball, position: [0, 0, 5], scale: [1, 4, 1], components: { SphereCollider: } }
            - { name: Off, active: false, position: [0, 0, 1], components: { BoxCollider: } }
            """);

        // The direction has length 7, yet distances are expected in world units.
        Physics.CastRay(new Ray(new Vector3(x, 0, z), new Vector3(0, 0, 7)), out var hit, reach, mask);

        Assert.Equal(name, hit.Collider?.SceneObject.Name);
        Near.Equal(distance, hit.Distance);
    }

    [Theory]
    [InlineData("BoxCollider")]
    [InlineData("SphereCollider")]
    public void A_trigger_reports_each_overlap_once_to_both_sides(string shape)
    {
        Game.LoadScene($$"""
            - { name: Gate, rotation: [0, 0, 45], components: { BoxCollider: { IsTrigger: true }, Bell: } }
            - { name: Cart, position: [9, 0, 0], components: { {{shape}}: , Bell: } }
            """);

        // The gate's corner lies at 0.707 and the cart reaches 0.5, so they overlap below 1.207:
        // not at 1.25, first at 1.15, still at 0, and no longer at -1.25.
        foreach (var x in new[] { 1.25f, 1.15f, 0, -1.25f })
        {
            SceneObject.Find("Cart")!.Transform.Position = new Vector3(x, 0, 0);
            Game.Step();
        }

        Assert.Equal(["2 enter Cart", "2 enter Gate", "4 leave Cart", "4 leave Gate"], Game.Log.Messages);
    }

    private sealed class Bell : Component
    {
        /// <summary>
        /// One is taken off so that the number matches the position's place in the list above.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Log.Info($"{Clock.Frame - 1} enter {other.SceneObject.Name}");

        protected internal override void OnTriggerLeave(Collider other) => Log.Info($"{Clock.Frame - 1} leave {other.SceneObject.Name}");
    }
}
