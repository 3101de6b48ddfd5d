/*
 * Tests the ways between host code and Lua: CMgrLua, which runs a start module and strings of
 * script, EventRouter, which turns animation keyframes into script events and switches, and the
 * binding of the game's public methods. Modules are put into the game's resources, and Game.Lua
 * runs test scripts that set up or read back globals. The last test walks the game assembly by
 * reflection, so new public methods are covered without a change here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerfall.Game.Tests;

public sealed class LuaHostTests : IDisposable
{
    /// <summary>
    /// A module's name goes between this folder and .lua as it stands: UI.Missing is looked for as
    /// UI.Missing.lua, with its dot kept.
    /// </summary>
    private const string Modules = "Assets/ABOriginal/Lua/";

    private TestGame Game { get; } = TestGame.Start();

    public void Dispose() => Game.Dispose();

    [Theory]
    [InlineData("Launcher")]
    [InlineData("it's.odd/Name")]
    public void The_host_of_a_scene_runs_its_start_module_and_outlives_the_scene(string starter)
    {
        Game.Res[Modules + starter + ".lua"] = "started = Host.CMgrLua.Instance.LanguageType .. Host.Tools.GetDeviceId()";
        var holder = new SceneObject("Host");
        // The holder stays inactive until the starter and language are set, so that the host finds
        // both when it wakes.
        holder.SetActive(false);
        var host = holder.AddComponent<CMgrLua>();
        (host.LuaStarter, host.LanguageType) = (starter, 2);
        holder.SetActive(true);
        Game.LoadScene("[]");

        Assert.Same(host, CMgrLua.Instance);
        Assert.Equal("2" + App.DeviceId, Game.Lua("return started"));
    }

    [Fact]
    public void A_missing_module_is_logged_and_fails_the_require()
    {
        // Each pcall gives false when its require fails, so the whole is false just when both
        // fail. The log below shows that a missing emmy_core leaves no error.
        Assert.Equal(false, Game.Lua("return pcall(require, 'UI.Missing') or pcall(require, 'emmy_core')"));
        Game.Lua("for _, name in ipairs { 'rapidjson', 'lpeg', 'pb', 'ffi' } do require(name) end");

        Assert.Equal(["未找到lua文件:Assets/ABOriginal/Lua/UI.Missing.lua"], Game.Log.Errors);
    }

    [Fact]
    public void LoadString_needs_a_result_and_an_environment()
    {
        Game.Lua("host = Host.CMgrLua.Instance");

        // Of several results the first is returned, and a Lua integer arrives as a long.
        Assert.Equal(1L, Game.Lua("return host:LoadString 'return 1, 2'"));
        // The chunk does run and sets ran, but the call fails because it returns nothing.
        Assert.Equal(true, Game.Lua("return not pcall(host.LoadString, host, 'ran = true') and ran"));
        Assert.Throws<LuaException>(() => Game.Lua("return host.luaEvn"));
        // The host is disposed of from inside a running script, which must still reach its end.
        // After that there is no state, and LoadString throws.
        Assert.Equal("went on", Game.Lua("host:Dispose(); return 'went on'"));
        Assert.Null(CMgrLua.Instance.GetMainState());
        Assert.Throws<LuaException>(() => CMgrLua.Instance.LoadString("return 1"));
    }

    [Fact]
    public void Keyframes_raise_events_with_their_text_unchanged()
    {
        // The quote, backslash and line break would end or change a Lua string literal, so the
        // text survives only if it is passed as a value and not pasted into source.
        const string Text = "a\") os.exit() --\\\n";
        // The router takes its event ids from the global EID and raises them through Event.Go.
        // Three of the four events carry no text, hence the fallback to an empty string.
        Game.Lua("""
            EID, raised = { OnAnimationEvent = 'key', AvgAniEndEvents = 'avg', HideWudingEvent = 'hide', CameraAniEndEvent = 'camera' }, {}
            Event = { Go = function(id, text) table.insert(raised, id .. (text or '')) end }
            """);
        var router = new SceneObject("Role").AddComponent<EventRouter>();

        router.AnimationKeyframeToLuaEvent(Text);
        router.AvgAniEnd();
        router.HideWuding();
        router.CameraMoveEnd();

        Assert.Equal(["key" + Text, "avg", "hide", "camera"], Game.Lua<string[]>("return raised"));
    }

    [Fact]
    public void Keyframes_switch_particles_and_behaviours_also_after_a_duplicate()
    {
        SceneObject[] particles = [new("a"), new("a"), new("b"), new("c")];
        var router = new SceneObject("Role").AddComponent<EventRouter>();
        var behaviour = new SceneObject("Other").AddComponent<EventRouter>();
        (router.particleArray, router.scriptArray) = ([null, .. particles], [behaviour, null]);
        Game.Step();

        // Names are split at the bar, and the empty and unknown ones do not stop the rest. Of the
        // two objects named a, the first alone is switched off.
        router.AnimationKeyframeOffParticle("a||b|unknown");
        Assert.Equal([false, true, false, true], particles.Select(particle => particle.IsActiveSelf));
        Assert.Single(Game.Log.Errors);

        router.AnimationKeyframeShowParticle("b");
        // The full class name and the short one both find the behaviour, and the unknown x is
        // passed over.
        router.AnomationKeyframeOffScript("Glimmerfall.Game.EventRouter");
        Assert.True(particles[2].IsActiveSelf && !behaviour.Enabled);
        router.AnomationKeyframeOnScript("x|EventRouter");
        Assert.True(behaviour.Enabled);

        // Disabling the router switches off its particles, including the second a and c, which no
        // keyframe had touched.
        router.Enabled = false;
        Assert.DoesNotContain(particles, particle => particle.IsActiveSelf);
    }

    /// <summary>Reading a member makes the binding compile it, which is where a signature that it cannot handle would show.</summary>
    [Fact]
    public void Every_public_method_of_the_game_can_be_bound()
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var lookUp = Game.LuaState.Load("local owner, name = ...; assert(type(owner[name]) == 'function', name)");
        Assert.All(typeof(Tools).Assembly.GetExportedTypes().Where(type => type is { IsClass: true, IsNested: false, IsGenericType: false }), type =>
        {
            // Abstract classes, static ones among them, and delegates get no instance here, so
            // just their static methods are looked up.
            var isPlain = !type.IsAbstract && !type.IsSubclassOf(typeof(Delegate));
            foreach (var method in type.GetMethods(Own).Where(method => !method.IsSpecialName && (method.IsStatic || isPlain)))
            {
                if (method.IsDefined(typeof(HiddenFromScriptsAttribute))) continue;
                // The object is made without running a constructor, which is enough because the
                // method is read and not called.
                lookUp.Invoke(method.IsStatic ? type : RuntimeHelpers.GetUninitializedObject(type), method.Name);
            }
        });
    }
}
