/*
 * Runs small Lua chunks in a script state and checks what crosses between them and the host:
 * values, errors, references and the end of the state itself. The state and the probe come from
 * the base class, and the chunks reach the probe as the global p. Several tests provoke an error
 * or a collection and then ask for something ordinary, since a damaged state may show only in the
 * next call. Where objects must die, the tests run both collectors by hand.
 */
using System.Runtime.CompilerServices;
using CsCheck;

namespace Glimmerfall.Scripting.Tests;

public class StateTests : ScriptTest
{
    [Fact]
    public void Values_cross_as_arguments_and_results_with_their_kinds()
    {
        // Numbers come back in Lua's own widths: the int 1 as a long, the float 1f as a double.
        Assert.Equal([1L, 1.0, "火", null, true, Probe, Vector3.One], Lua.Run("return ...", 1, 1f, "火", null, true, Probe, Vector3.One));

        var screen = (LuaTable)Lua.Run(
            "return setmetatable({ 1, 2, n = 4 }, { __index = { Times = function(self, by) return self.n * by end } })")[0]!;
        // Replaces the 4 from the script, so that Times gives 5 * 3 = 15; a stale value would give
        // 12.
        screen["n"] = 5;
        Assert.Equal([15L], screen.CallMethod("Times", 3));
        Assert.Null(screen.CallMethod("Missing"));
        Assert.Equal(2, screen.Length);
        Assert.Equal(screen.Get<LuaFunction>("Times"), screen["Times"]);
    }

    [Fact]
    public void An_uncaught_error_carries_one_traceback_and_the_host_exception_behind_it()
    {
        var chunk = Lua.Load("local function inner() p:Fail() end\np:Through(function() inner() end)", "@Turn.lua");
        var failure = Assert.Throws<LuaException>(() => chunk.Invoke());

        Assert.Equal("Turn.lua:1: Probe.Fail: InvalidOperationException: broken", failure.Problem);
        // Splitting at the heading leaves one piece per traceback after the message, so Single
        // fails if a nested call added a second.
        Assert.Contains("Turn.lua:2: in main chunk", Assert.Single(failure.Message.Split("stack traceback:")[1..]), StringComparison.Ordinal);
        Assert.IsType<InvalidOperationException>(failure.InnerException);
    }

    [Fact]
    public void Twenty_thousand_errors_with_collections_on_both_sides_leave_everything_working()
    {
        Lua.Globals["collectHost"] = new Action(() => GC.Collect(0));
        Lua.Run("""
            local trap = setmetatable({}, { __index = function() p:Fail() end })
            local mistakes = {
                function() p:Add(1) end,
                function() return trap.field end,
                function() p:Through(function() error {} end) end,
                function() coroutine.wrap(function() p:Through(function() p:Fail() end) end)() end,
                function() coroutine.wrap(function() p:Through(coroutine.yield) end)() end,
            }
            for i = 1, 20000 do
                assert(not pcall(mistakes[i % #mistakes + 1]))
                setmetatable({}, { __gc = function() p:Fail() end })
                if i % 500 == 0 then collectgarbage(); collectHost() end
            end
            """);

        // Each of the five mistakes runs 20,000 / 5 = 4,000 times, and three of them go through
        // p:Through, which makes 12,000.
        Assert.Equal(12_000, Probe.Cleanups);
    }

    [Theory]
    [InlineData("local function f() return p:Through(f) end f()")]
    [InlineData("local function f() return coroutine.wrap(function() return p:Through(f) end)() end f()")]
    [InlineData("local function f() return p:Add(1, 1) + f() end f()")]
    public void Endless_recursion_is_an_ordinary_error(string chunk)
    {
        Assert.Contains("stack overflow", ErrorOf(chunk), StringComparison.Ordinal);
        // The same state must still answer after the overflow.
        Assert.Equal("3", Show("return p:Add(1, 2)"));
    }

    [Fact]
    public void A_function_stored_by_a_coroutine_outlives_it()
    {
        // The coroutine yields and is never resumed, so nothing in the script holds it when the
        // collection comes, while the host still holds the function made inside it.
        Lua.Run("coroutine.wrap(function() p.Done = function(flag, text) got = tostring(flag) .. text end; coroutine.yield() end)()");
        Lua.Collect();
        Probe.Done!(true, "!");

        Assert.Equal("true!", Lua.Globals["got"]);
    }

    [Fact]
    public void Only_text_chunks_load()
    {
        using var folder = new TemporaryFolder();
        var compiled = (byte[])Lua.Run("return string.dump(function() end)")[0]!;
        File.WriteAllBytes(folder.PathOf("OnDisk.lua"), compiled);
        Lua.ModuleLoader = name => name == "InContent" ? compiled : null;
        // The path is set so that require 'OnDisk' finds the file; 'InContent' is served by the
        // loader above.
        Lua.Run("compiled, path, package.path = ...", compiled, folder.PathOf("OnDisk.lua"), folder.PathOf("?.lua"));

        string[] ways = ["assert(load(compiled, 'x', 'b'))", "assert(loadfile(path))", "dofile(path)", "require 'OnDisk'", "require 'InContent'"];
        Assert.All(ways, way => Assert.Contains("attempt to load a binary chunk", ErrorOf(way), StringComparison.Ordinal));
        // Text still loads, with the global x = 1 by default and with x = 2 from the given
        // environment.
        Assert.Equal("1 2", Show("x = 1; return load('return x')(), load('return x', 'x', 't', { x = 2 })()"));
    }

    [Fact]
    public void What_one_side_drops_the_other_lets_go()
    {
        var (held, dropped) = PassSomeObjectsAndAFunction();
        // The order matters: the host first drops its delegate for the handler, then Lua can
        // collect the handler and the flood that it captures, and only then can the host collect
        // the probes.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Lua.Collect();
        GC.Collect();

        Assert.False(dropped.IsAlive);
        // The weak table has lost the handler, while the held probe is still the same object on
        // both sides.
        Assert.Equal("nil true", Show("return next(watched), rawequal(held, ...)", held.Target));
        Assert.Equal("true", Show("for i = 1, 1000 do local q = Host.Probe.new(i); assert(q.Count == i) end return held.Count == 77"));
    }

    [Fact]
    public void An_object_that_a_finalizer_brings_back_is_refused_or_right()
    {
        Lua.Run("""
            setmetatable({}, { __gc = function() again = p.Names end })
            local early = setmetatable({}, { __gc = function(self) late = self.object end })
            early.object, early = Host.Probe.new(), nil
            assert(#p.Names == 2)
            """);
        // Runs the finalizers, which store a list and a probe in globals again just as they are
        // being collected.
        Lua.Collect();

        Assert.Equal("false 2 true", Show("return (pcall(function() return late.Count end)), #again, rawequal(again, p.Names)"));
    }

    [Fact]
    public void A_state_that_a_script_disposes_closes_after_the_outermost_call()
    {
        // Loaded before the disposal, to show that an older function is refused as well as a new
        // chunk.
        var stored = Lua.Load("return 1");
        Lua.Globals["dispose"] = new Action(Lua.Dispose);

        var results = Lua.Run("""
            farewell = setmetatable({}, { __gc = function() p.Count = 9 end })
            p:Through(function() dispose(); return 0 end)
            return p.Count, (pcall(p.Through, p, function() return 0 end))
            """);

        // The outer script runs on after dispose and still reads Count as 0, but its next call
        // into the host fails. The finalizer sets 9 only when the state closes.
        Assert.Equal([0L, false], results);
        Assert.Equal(9, Probe.Count);
        Assert.Throws<LuaException>(() => stored.Invoke());
        Assert.Throws<LuaException>(() => Lua.Run("return 1"));
    }

    [Fact]
    public void Another_thread_is_refused()
    {
        Exception? failure = null;
        // The exception is recorded inside the thread, where an unhandled one would end the
        // process; Join makes it ready to read.
        var thread = new Thread(() => failure = Record.Exception(() => Lua.Run("return 1")));
        thread.Start();
        thread.Join();

        Assert.IsType<LuaException>(failure);
    }

    /// <summary>
    /// Digits are among the characters because one that follows a decimal escape could be read as
    /// part of it. One thread is used, as the state refuses others.
    /// </summary>
    [Fact]
    public void An_escaped_text_reads_back_as_itself_in_either_quotes() => Gen.String[Gen.Char["ab01\\'\"\n\r\0]火"], 0, 20].Sample(
        text => Assert.Equal([text, text], Lua.Run($"return '{LuaLiteral.Escape(text)}', \"{LuaLiteral.Escape(text)}\"")), iter: 500, threads: 1);

    /// <summary>
    /// Without inlining, the strong references in the locals end with this call and cannot keep the
    /// probes alive in the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private (WeakReference Held, WeakReference Dropped) PassSomeObjectsAndAFunction()
    {
        var objects = Lua.Run("""
            local flood = {}
            for i = 1, 2000 do flood[i] = Host.Probe.new(i) end
            held, watched = Host.Probe.new(77), setmetatable({}, { __mode = 'k' })
            local function handler() return flood end
            watched[handler] = true
            p.Done = handler
            p.Done = nil
            return held, flood[1]
            """);
        return (new WeakReference(objects[0]), new WeakReference(objects[1]));
    }
}
