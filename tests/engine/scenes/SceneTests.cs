/*
 * Covers loading and unloading scenes and building objects from YAML templates. Scenes and prefabs
 * are put into Game.BuiltIns or passed as text, the game is stepped, and the tests look at the
 * living objects, at the order of calls that Probe recorded, or at the logged errors. The later
 * tests deal with templates: nesting and overrides, the exact message for a mistake, and input
 * built to exhaust the parser.
 */
namespace Glimmerfall.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void The_old_scene_goes_first_and_all_of_the_new_one_wakes_before_any_of_it_starts()
    {
        Clock.Scale = 0;
        Game.LoadScene("- { name: old, components: { Probe: } }", "Old");
        // The result is dropped on purpose: reading the calls also clears them, so the check below
        // begins with the old scene's end.
        Probe.Calls(Game);

        Game.LoadScene("[{ name: a, components: { Probe: } }, { name: b, components: { Probe: } }]", "New");

        Assert.StartsWith("old.disable old.destroy a.wake a.enable b.wake b.enable a.start b.start a.frame", Probe.Calls(Game));
        Assert.Equal("New", Assert.Single(Scenes.Loaded).Name);
    }

    [Fact]
    public void A_held_load_stays_at_nine_tenths_until_it_is_released()
    {
        Game.BuiltIns["Scenes/Main.scene"] = "- name: Stage";
        // Asked for in lower case, although the scene is stored as "Main".
        var load = Scenes.LoadAsync("main")!;
        load.AllowActivation = false;
        SceneObject? seen = null;
        // Looks the object up inside the callback, which shows that the scene is already in place
        // when Completed is raised.
        load.Completed += () => seen = SceneObject.Find("Stage");

        Game.Step(10);
        // Ten frames change nothing more: loading is held at 0.9, and the scene's objects cannot
        // be found yet.
        Assert.Equal((0.9f, false, null), (load.Progress, load.IsDone, SceneObject.Find("Stage")));

        load.AllowActivation = true;
        Game.Step();
        Assert.Equal((1f, true), (load.Progress, load.Succeeded));
        Assert.Same(Scenes.Active, seen!.Scene);
    }

    [Fact]
    public void An_additive_scene_comes_and_goes_alone_and_unknown_scenes_give_no_operation()
    {
        Game.LoadScene("- name: Ground", "Base");
        Game.BuiltIns["Scenes/Extra.scene"] = "- name: Tree";
        Scenes.Load("Extra", SceneMode.Additive);
        Game.Step();
        // The added scene does not become the active one, and the two objects are Ground and Tree.
        Assert.Equal(("Base", 2), (Scenes.Active.Name, Census.Take().SceneObjects));

        var unload = Scenes.UnloadAsync("Extra")!;
        Game.Step();
        Assert.Equal((true, 1), (unload.IsDone, Census.Take().SceneObjects));
        Assert.Null(Scenes.UnloadAsync("Extra"));
        // "ase" is the tail of "Base"; a name that merely ends alike must not match.
        Assert.Null(Scenes.LoadAsync("ase"));
    }

    [Fact]
    public void A_kept_object_shelters_what_is_under_it_for_as_long_as_it_is()
    {
        SceneObject keeper = new("keeper"), guest = new("guest"), leaver = new("leaver");
        keeper.KeepAcrossScenes();
        guest.Transform.SetParent(keeper.Transform);
        leaver.Transform.SetParent(keeper.Transform);
        // Taken out again before the load, so the leaver has lost the shelter it had under the
        // keeper.
        leaver.Transform.SetParent(null);

        Game.LoadScene("[]");

        Assert.Equal((true, true, false), (keeper.IsAlive(), guest.IsAlive(), leaver.IsAlive()));
    }

    [Fact]
    public void A_nested_template_takes_overrides_and_leaves_its_source_alone()
    {
        Game.BuiltIns["Lamp.prefab"] = """
            layer: Role
            components: { SphereCollider: { Radius: 2, Center: [0, 1, 0] } }
            children: [{ name: Flame }]
            """;
        var street = Game.Template("""
            children:
              - template: Lamp.prefab
                name: Dark
                components: { SphereCollider: { Radius: 5 }, SphereCollider#2: }
                overrides: { Flame: { active: false } }
              - template: Lamp.prefab
            """).Copy().Transform;

        var spheres = street.SceneObject.GetComponentsInChildren<SphereCollider>();
        // Dark gets radius 5 but keeps the centre from Lamp.prefab, and its "#2" entry adds a
        // second collider with default values. The other lamp still has radius 2, so the overrides
        // did not leak into the source.
        Assert.Equal([(5f, 1f), (0.5f, 0f), (2f, 1f)], spheres.Select(sphere => (sphere.Radius, sphere.Center.Y)));
        Assert.False(street.Find("Dark/Flame")!.SceneObject.IsActiveSelf);
        // Flame names no layer and takes that of the lamp above it.
        Assert.Equal(Layers.Find("Role"), SceneObject.Find("Lamp/Flame")!.Layer);
    }

    [Fact]
    public void A_template_sets_an_extension_property_of_an_interface_that_the_component_has()
    {
        using var game = TestGame.Start();
        // Field names are matched without regard to case, and "#2" stands for a second component
        // of the same type.
        var puppets = game.Template("components: { Puppet: { Shout: SLY }, Puppet#2: { shout: BOLD } }").Copy().GetComponents<Puppet>();
        Assert.Equal(["sly", "bold"], puppets.Select(puppet => puppet.Mood));
    }

    /// <summary>
    /// Messages give file, line counted from 1, and field. A and B name each other as templates, so
    /// the loop is found in B, at the line that leads back to A. For the broken YAML just the file
    /// name is checked.
    /// </summary>
    [Theory]
    [InlineData("components:\n  Nonsense:", "A.prefab:2: Nonsense: there is no such component")]
    [InlineData("components:\n  BoxCollider:\n    Colour: red", "A.prefab:3: Colour: BoxCollider has no such field")]
    [InlineData("components:\n  SphereCollider:\n    Radius: 1,5", "A.prefab:3: Radius: '1,5' is not a number")]
    [InlineData("name: A\nposition: [1, 2]", "A.prefab:2: position: 3 numbers are expected")]
    [InlineData("layer: Roof", "A.prefab:1: layer: there is no layer 'Roof'")]
    [InlineData("components:\n  Pointer: { At: ./Gone }", "A.prefab:2: At: there is no object at './Gone'")]
    [InlineData("components:\n  Pointer: { At: . }", "A.prefab:2: At: '.' has no Collider")]
    [InlineData("children:\n  - template: Gone.prefab", "A.prefab:2: template: there is no SceneObject at 'Gone.prefab'")]
    [InlineData("children:\n  - template: B.prefab", "B.prefab:1: template: 'A.prefab' leads back to this file")]
    [InlineData("children:\n  - tag: nameless", "A.prefab:2: children: 'name' is missing")]
    [InlineData("name: A\nname: B", "A.prefab:2: name: this is given twice")]
    [InlineData("name: A\n\tposition: [", "A.prefab:")]
    public void A_mistake_is_refused_with_file_line_and_field(string yaml, string message)
    {
        Game.BuiltIns["A.prefab"] = yaml;
        Game.BuiltIns["B.prefab"] = "template: A.prefab";

        // A mistake does not raise here: the load gives null and logs one error.
        Assert.Null(BuiltIns.Load<SceneObject>("A"));
        Assert.StartsWith(message, Assert.Single(Game.Log.Errors));
    }

    [Fact]
    public void Hostile_nesting_and_aliases_are_refused()
    {
        // Each line doubles the one before: a0 has 2 items, a1 stands for 4, and a40 would unfold
        // to 2 to the power of 41.
        var laughs = "a0: &a0 [1, 1]\n" + string.Concat(Enumerable.Range(1, 40).Select(n => $"a{n}: &a{n} [*a{n - 1}, *a{n - 1}]\n"));
        foreach (var yaml in new[] { new string('[', 2000), "&a [*a]", laughs })
        {
            // The exception matters for the nested and the self-containing input, as a stack
            // overflow could not be caught and would end the test process.
            Assert.Throws<ContentException>(() => DataNode.Parse(yaml, "Hostile"));
        }
    }

    private sealed class Pointer : Component
    {
        /// <summary>
        /// Set from a path in the template. "." means the object itself, which is why the case
        /// without a Collider is refused.
        /// </summary>
        public Collider? At { get; set; }
    }
}
