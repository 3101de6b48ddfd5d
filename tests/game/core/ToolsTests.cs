/*
 * Checks the Tools helpers and several small neighbours: file and hash utilities, scenery
 * clean-up, the screen ratio and the tilt parallax. Many checks go through Lua, because scripts
 * call these members and the form in which values arrive there matters. Each test has a fresh game
 * without a pool set-up, so a test that needs CMgrPool calls Setup itself. Small scene trees are
 * written as text templates and copied.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ToolsTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// IDtype cuts an id into its top byte, the next byte and the low 16 bits, all unsigned: 0x0304
    /// is 772, and -1 gives 255, 255 and 65535. IdTime rounds its upper part to the nearest
    /// multiple of 2^24 and gives the signed rest, so one below 3 &lt;&lt; 24 is 3 and -1, not 2
    /// and a large number. An unknown layer name falls back to layer 0, and an unreadable colour
    /// still gives a colour.
    /// </summary>
    [Theory]
    [InlineData("local p = T.IDtype(0x01020304); return p[0], p[1], p[2]", "1 2 772")]
    [InlineData("local p = T.IDtype(-1); return p[0], p[1], p[2]", "255 255 65535")]
    [InlineData("local p = T.IdTime((3 << 24) - 1); return p[0], p[1]", "3 -1")]
    [InlineData("local p = T.IdTime((3 << 24) + 5); return p[0], p[1]", "3 5")]
    [InlineData("return T.ContainSpecialChar('Ab 9あ你'), T.ContainSpecialChar('a_b'), T.ContainSpecialChar('')", "False True False")]
    [InlineData("return T.new():GetTimeStr(), T.GetTime_float()", "09:30 9.5")]
    [InlineData("return T.GetMD5('é'), #T.GetRandomPwd()", "66ddcd97cfdeabb2f6fb8a999b4bc76f 10")]
    [InlineData("return T.GetPColor('#f00').g, T.GetPColor('nonsense').g", "0 1")]
    [InlineData("return T.CreateGameObject('a', 'Role').Layer, T.CreateGameObject('b', 'Roof').Layer", "8 0")]
    [InlineData("return T.GetScene('nowhere').IsLoaded, Host.PhoneInfo.new().UID == Host.App.DeviceId", "False True")]
    public void Scripts_get_these_answers(string chunk, string answers)
    {
        Game.Calendar.Now = new DateTimeOffset(2030, 1, 1, 9, 30, 0, TimeSpan.Zero);

        // Run returns each Lua result as a .NET value, which is why booleans appear as True and
        // False in the expected text.
        Assert.Equal(answers, string.Join(' ', Game.LuaState.Run("local T = Host.Tools; " + chunk)));
    }

    [Fact]
    public void Paths_layers_and_clearing_follow_the_tree()
    {
        var root = Game.Template("""
            components: { BoxCollider: }
            children:
              - { name: A, children: [{ name: B, active: false, children: [{ name: C }] }] }
              - { name: Item, components: { UITemplate: }, children: [{ name: Label }] }
              - { name: Last }
            """).Copy();
        SceneObject At(string path) => root.Transform.Find(path)!.SceneObject;

        // The path leaves out the root and passes through inactive objects. A UITemplate on the
        // way, as on Item, makes the lookup fail.
        Assert.Equal((true, "A/B/C"), (Tools.GetPathNoneTemplate(root, At("A/B/C"), out var path), path));
        Assert.Equal((false, ""), (Tools.GetPathNoneTemplate(root, At("Item/Label"), out path), path));
        // The path returned by GetParent stops at the parent of the starting object, so C itself
        // is missing from it.
        Assert.Equal((true, "A/B"), (Tools.GetParent<BoxCollider>(At("A/B/C"), out path) is not null, path));

        Tools.SetLayer(root, 5, pSelf: false);
        // The root keeps layer 0 because pSelf is false. PreLayers holds one entry for each of the
        // six objects below it, inactive ones included.
        Assert.Equal((0, 5, 6), (root.Layer, At("A/B/C").Layer, Tools.PreLayers.Count));
        Assert.Throws<ArgumentException>(() => Tools.SetLayer(root, 8, pSelf: true));

        // ClearAllChild depends on CMgrPool and throws until the pool is set up; the same kind of
        // call works after Setup.
        Assert.Throws<MissingObjectException>(() => Tools.ClearAllChild(root));
        CMgrPool.Instance.Setup();
        Tools.ClearChildAt(root, 2);
        Assert.Equal("A", Assert.Single(root.Transform.GetChildren()).SceneObject.Name);
    }

    [Fact]
    public void Parenting_resets_or_keeps_the_local_values_and_a_clearing_takes_effect_at_once()
    {
        SceneObject old = new("Old"), fresh = new("New");
        (old.Transform.LocalScale, fresh.Transform.LocalPosition) = (new Vector3(3), new Vector3(5, 0, 0));
        var (reset, kept) = (Child(), Child());

        Tools.SetParentForNormalize(fresh, reset);
        Tools.SetParentForKeepSelf(fresh, kept);
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), Local(reset));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2), Rotations.Euler(0, 90, 0)), Local(kept));
        Assert.Equal(new Vector3(5, 0, 0), reset.Transform.Position);
        Assert.Same(Tools.GetOrCreateCompment<Button>(fresh), Tools.GetOrCreateCompment<Button>(fresh));

        // No pool is set up and no frame passes here: the immediate variant needs neither, and the
        // children are dead when it returns.
        Tools.ClearAllChildImmediate(fresh);
        Assert.Equal((0, false), (fresh.Transform.ChildCount, kept.IsAlive()));

        SceneObject Child()
        {
            var child = new SceneObject("Child");
            // The child is attached first and given its local values afterwards, so they are
            // exactly the ones compared later.
            child.Transform.SetParent(old.Transform, keepWorld: false);
            (child.Transform.LocalPosition, child.Transform.LocalScale) = (new Vector3(1, 2, 3), new Vector3(2));
            child.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
            return child;
        }

        static (Vector3, Vector3, Quaternion) Local(SceneObject obj) =>
            (obj.Transform.LocalPosition, obj.Transform.LocalScale, obj.Transform.LocalRotation);
    }

    [Fact]
    public void Scenery_loses_its_spaces_and_mesh_colliders_and_the_design_shape_is_read_once()
    {
        var scenery = Game.Template("""
            components: { Addkognge: }
            children:
              - { name: Rock 01 }
              - { name: Hidden, active: false, children: [{ name: Tree A B, components: { MeshCollider: } }] }
            """).Copy();
        var screen = new SceneObject("Screen").AddComponent<ScreenUnit>();
        var controllers = new SceneObject("Looks").AddComponent<GetAnimatorController>();
        // The scenery is cleaned only once a frame has run.
        Game.Step();

        // The first transform is the scenery root itself, which is left out. Inactive objects are
        // included because the clean-up has to reach them as well.
        var parts = scenery.GetComponentsInChildren<Transform>(includeInactive: true).Skip(1);
        Assert.Equal(["Rock01", "Hidden", "TreeAB"], parts.Select(part => part.SceneObject.Name));
        Assert.Null(scenery.GetComponentInChildren<MeshCollider>(includeInactive: true));

        Assert.Equal(0.5625f, screen.RateBase);
        // RateBase was read above, and a height set after that first read no longer changes it.
        screen.Height = 1280;
        Assert.Equal(0.5625f, screen.RateBase);

        // No controllers are assigned, so neither index is valid; the calls pass if they do not
        // throw.
        controllers.Play(-1);
        controllers.Play(0);
    }

    [Fact]
    public void Sizes_round_each_file_down_and_the_forgiving_members_forgive()
    {
        using var folder = new TemporaryFolder();
        // Each file is rounded down to whole units of 1024 bytes before adding: 0 + 1 + 1 = 2.
        // Rounding the sum of 4094 bytes would give 3.
        foreach (var size in new[] { 1023, 1024, 2047 }) folder.Write($"in/{size}/file", new string('x', size));
        Files.TextWrite(folder.PathOf("missing/note"), "lost", pAppend: false);
        Files.TextWrite(folder.PathOf("note"), "一", pAppend: true);
        Files.TextWrite(folder.PathOf("note"), "二", pAppend: true);
        Files.DeleteFolder(folder.PathOf("missing"));

        Assert.Equal((2, "一二", ""), (Files.GetFolderSize(folder.Root), Files.TextRead(folder.PathOf("note")), Files.TextRead(folder.Root)));
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", HashUtil.Get(new MemoryStream("abc"u8.ToArray())));
    }

    [Fact]
    public void A_toggles_function_replaces_earlier_ones_and_gets_its_own_value_back()
    {
        var toggle = new SceneObject("Switch").AddComponent<Toggle>();

        Assert.True(Game.Lua<bool>("""
            local toggle, token, got = ..., {}, nil
            Host.Tools.ToggleValueChange(toggle, function() error("replaced") end, nil)
            Host.Tools.ToggleValueChange(toggle, function(on, args) got = on and args end, token)
            toggle.IsOn = true
            Host.Tools.ClearDropdown(toggle.SceneObject)
            return got == token
            """, toggle));
        Assert.Equal(["对象未装载Dropdown组件"], Game.Log.Errors);
    }

    /// <summary>
    /// Rotation mode leaves the depth at 0, and position mode leaves the rotation at 0. The mode
    /// and axis names are read from the template text, so they have to be spelled as the component
    /// declares them.
    /// </summary>
    [Theory]
    [InlineData("y", "None", "Rotation", 0, -17.5, 0, 0)]
    [InlineData("x", "z", "Postion", 0, 0, 0, 52.5)]
    [InlineData("All", "All", "All", 0, -17.5, -35, -52.5)]
    [InlineData("x", "All", "All", 0, 0, 0, 0)]
    public void The_parallax_settles_where_the_tilt_leads(string first, string second, string mode, float x, float y, float z, float depth)
    {
        var backdrop = Game.Template(
            $"components: {{ MobileScreenOrientation: {{ Target: ., motionAxial1: {first}, motionAxial2: {second}, motionMode: {mode} }} }}").Copy();
        Input.Acceleration = new Vector3(0.5f, 0, -1);
        // The backdrop moves towards its goal over time, so the values are compared only after it
        // has come to rest.
        Game.Advance(3);

        Near.Equal(Rotations.Euler(x, y, z), backdrop.Transform.LocalRotation);
        Near.Equal(depth, backdrop.Transform.LocalPosition.Z);
    }
}
