/*
 * Checks the sample's cast against what a battle needs: icons, skeleton prefabs, animation lengths
 * and the moment of the blow for every role, and two movies for each hero. The loop plays the blow
 * in the running game and moves the game's time by hand, so it depends on no real clock.
 */
namespace Glimmerfall.Desktop.Tests;

public sealed class CastTests : IDisposable
{
    private static readonly string[] Heroes = ["1001", "1002", "1003", "1004", "1005", "1006"];
    private static readonly string[] Foes = ["2001", "2002", "2003", "3001"];

    /// <summary>The battle's scripts time every role alike.</summary>
    private static readonly (string Name, float Seconds)[] Actions =
    [
        ("dj", 2.8f), ("gj", 0.8f), ("gj-1", 0.8f), ("gj-0", 0.6f), ("zj", 0.6f), ("ex", 1.6f), ("sj", 0.4f), ("sw", 1.2f), ("xy", 1.4f),
        ("qh", 1), ("pd-0", 0.16f), ("pd-1", 0.4f), ("hc-1", 0.4f), ("hc-2", 0.28f), ("dc", 0.4f), ("dc1", 0.6f), ("idle", 2.8f), ("talk", 1.5f),
    ];

    private TestGame Game { get; } = TestGame.StartSample();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void Every_role_has_what_the_battle_looks_up_and_lands_its_blow_on_time()
    {
        var store = Packages.Get(Packages.Res).Store;
        foreach (var folder in Heroes.Concat(Foes).Select(id => $"Assets/ABOriginal/Role/{id}/"))
        {
            Assert.All(["CircleIcon/cir.png", "FightIcon/fight.png"], icon => Assert.NotNull(store.Load<Sprite>(folder + icon)));
            Assert.NotNull(store.Load<SceneObject>(folder + "WatchSpine/Watch_3D.prefab")!.GetComponent<WorldSkeleton>());
            Assert.NotNull(store.Load<SceneObject>(folder + "WatchSpine/Watch_UI.prefab")!.GetComponent<UISkeleton>());

            // The copies stay in the scene, so bodies of earlier roles go on moving. Each has its
            // own event list, which keeps their events out of the later checks.
            var body = store.Load<SceneObject>(folder + "FightSpine/Watch_3D_chs.prefab")!.Copy().GetComponentInChildren<WorldSkeleton>()!;
            Assert.NotEmpty(body.GetComponent<CustomMaterials>()!.Overrides);
            // A missing animation counts as 0 seconds, which no entry of the table has, so it
            // fails under its own name.
            Assert.Equal(Actions, Actions.Select(action => (action.Name, body.Skeleton.Data.FindAnimation(action.Name)?.Duration ?? 0)));

            List<string> events = [];
            body.Skeleton.EventReached += (_, name) => events.Add(name);
            body.Skeleton.Play("gj", loop: false);
            // The two steps end at 0.32 s and 0.38 s, so the hit has to fall between them, and
            // exactly once.
            Game.Advance(0.32);
            Assert.Empty(events);
            Game.Advance(0.06);
            Assert.Equal(["hit"], events);
        }

        foreach (var name in Heroes.SelectMany(id => new[] { $"usm/role/{id}.usm", $"Role/{id}/CriUsm/role.usm" }))
            Assert.True(Movie.Read(name, File.ReadAllBytes(Packages.Get(Packages.Media).LoadRawFile("Assets/ABOriginal/" + name).Path)).Duration > 1);
    }
}
