/*
 * Takes the shared CMgrPool through its destruction queue, its named cache groups and its mass
 * pools, and ListPool beside them. Start opens a game and calls Setup before a test body runs,
 * because a mass pool cannot be made without that step, and Dispose closes the game afterwards.
 * The tests move time themselves with Advance and Step, then read the result from the scene tree,
 * since much of the pool's work is spread over frames.
 */
namespace Glimmerfall.Game.Tests;

public sealed class PoolTests : IDisposable
{
    private static CMgrPool Pool => CMgrPool.Instance;

    private TestGame Game { get; } = Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Of 150 queued objects, 50 are gone after 0.1 s. Of 25, five go between 0.38 s and 0.44 s and
    /// three more about a second later, so both the pace and the batch size follow the length of
    /// the queue.
    /// </summary>
    [Theory]
    [InlineData(150, 0.1, 100)]
    [InlineData(25, 0.38, 25)]
    [InlineData(25, 0.44, 20)]
    [InlineData(25, 1.38, 20)]
    [InlineData(25, 1.48, 17)]
    public void The_destruction_queue_hurries_as_it_grows_and_takes_the_oldest_first(int queued, double seconds, int left)
    {
        var objects = Enumerable.Range(0, queued).Select(_ => new SceneObject("Litter")).ToList();
        objects.ForEach(litter => Pool.PushToDestory(litter, 0));
        Game.Advance(seconds);

        // The survivors have to be the last ones pushed, in push order; a newer object destroyed
        // ahead of an older one breaks the equality.
        Assert.Equal(objects[^left..], objects.Where(litter => litter.IsAlive()));
        // The newest object is still waiting here, yet with a delay of 0 it is already hidden.
        Assert.False(objects[^1].IsActiveSelf);
    }

    [Fact]
    public void A_delay_counts_from_the_batch_and_leaves_the_object_showing()
    {
        var spark = new SceneObject("Spark");
        Pool.PushToDestory(spark, 2);
        // The 2 s do not run from the push: the spark still shows at 2.9 s and is gone by 3.1 s,
        // so about one second passes before the queue takes it up.
        Game.Advance(2.9);
        Assert.True(spark.IsActiveInHierarchy);

        Game.Advance(0.2);
        Assert.False(spark.IsAlive());
    }

    [Fact]
    public void A_full_cache_group_drops_its_oldest_and_a_destroyed_entry_gives_nothing()
    {
        // FX has room for two, so pushing C sends A to Pool_Destory. B is destroyed while cached:
        // the first GetCache uses up its entry and gives nil, and the second reaches C. D is found
        // under its own object name, and the nil parent leaves it at the top of the tree.
        var result = Game.Lua<string>("""
            local pool, make = Host.CMgrPool.Instance, Host.Tools.CreateDefaultGameObject
            local a, b, c, parent = make("A"), make("B"), make("C"), make("Parent")
            pool:InitCache("FX", 2)
            for _, each in ipairs({ a, b, c }) do pool:PushToCache(each, "spark", Host.CMgrPool.POOL_CACHE_FX) end
            b:DestroyNow()
            assert(pool:GetCache("FX", "spark", parent) == nil)
            assert(pool:GetCache("FX", "spark", parent) == c and c.IsActiveSelf)
            pool:PushToCacheNum(make("D"), "", "UI", 3)
            return a.Transform.Path .. " " .. c.Transform.Path .. " " .. pool:GetCache("UI", "D", nil).Transform.Path
            """);

        Assert.Equal("CMgrPool/Pool_Destory/A Parent/C D", result);
    }

    [Fact]
    public void A_group_without_room_passes_each_object_on_and_a_second_set_up_forgets_every_group()
    {
        SceneObject spark = new("Spark"), kept = new("Kept");
        Pool.InitCache("None", 0);
        Pool.PushToCache(spark, "", "None");
        Assert.Equal("CMgrPool/Pool_Destory/Spark", spark.Transform.Path);
        Assert.Null(Pool.GetCache("None", "Spark", null));

        Pool.PushToCache(kept, "", "FX");
        // The preloading pool exists when Setup runs again. A refill that survived the reset would
        // show up during the two seconds below, as an error or as a child of the new mass root.
        Pool.InitMass(new SceneObject("Coin"), "coins", max: 1, min: 1, isPreload: true);
        Pool.Setup();
        Assert.Equal((false, false), (spark.IsAlive(), kept.IsAlive()));
        Assert.Null(Pool.GetCache("FX", "Kept", null));
        Assert.Null(Pool.GetMass("coins", null));

        Game.Advance(2);
        Assert.Empty(Game.Log.Errors);
        Assert.Equal(0, Pool.GetMassRoot()!.Transform.ChildCount);
    }

    [Fact]
    public void A_mass_pool_refills_one_a_frame_while_it_is_in_use_and_has_a_template()
    {
        SceneObject template = new("Coin"), purse = new("Purse");
        Pool.InitMass(template, "coins", max: 1, min: 3, isPreload: false);
        var stock = Pool.GetMassRoot()!.Transform.GetChild(0);
        // The stock is still empty, so this coin is a fresh copy that is not put under the purse;
        // the later one comes from the stock and is.
        Assert.Equal("Coin(Clone)", Pool.GetMass("coins", purse)!.Transform.Path);
        Game.Step(2);
        Assert.Equal(2, stock.ChildCount);
        Assert.Equal("Purse/Coin(Clone)", Pool.GetMass("coins", purse)!.Transform.Path);

        Pool.ClearMass("coins");
        Game.Step(5);
        Assert.Equal(0, stock.ChildCount);

        Pool.InitMass(template, "coins", max: 9, min: 9, isPreload: true);
        // The name keeps its first limits: the preload stops at the earlier min of 3, not at 9,
        // and fills the same stock object without waiting for a frame.
        Assert.Equal(3, stock.ChildCount);

        Pool.ClearMass("coins");
        template.DestroyNow();
        Assert.Null(Pool.GetMass("coins", purse));
    }

    [Fact]
    public void Before_the_set_up_a_pool_fails_and_leaves_nothing_behind()
    {
        // This second game replaces the one from Start and has had no Setup, which is the state
        // under test.
        using var game = TestGame.Start();
        Assert.Throws<MissingObjectException>(() => Pool.InitMass(new SceneObject("Coin"), "coins", 1, 1, false));

        Assert.Equal(["Root == null!!!"], game.Log.Errors);
        Assert.Null(SceneObject.Find("coins"));
        Assert.Null(Pool.GetMass("coins", null));
    }

    [Fact]
    public void A_double_release_is_logged_and_does_not_share_the_element()
    {
        var list = ListPool<int>.Get();
        list.Add(1);
        ListPool<int>.Release(list);
        ListPool<int>.Release(list);

        Assert.Single(Game.Log.Errors);
        Assert.Empty(list);
        // Had the second release stored the list again, these two calls would hand the same
        // instance to two users.
        Assert.NotSame(ListPool<int>.Get(), ListPool<int>.Get());
    }

    private static TestGame Start()
    {
        var game = TestGame.Start();
        Pool.Setup();
        return game;
    }
}
