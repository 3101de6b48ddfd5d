/*
 * Pins down how Lua scripts see C# objects: which members they reach, how values convert both
 * ways, and what a mistake is told. The base class supplies the Lua state, the global p and Show,
 * which returns the results of a chunk as printed text. The two theories hold one short script per
 * case, the first with the printed results and the second with the start of the error message. The
 * two facts cover what needs several steps: destroyed objects, and a C# routine that passes
 * through a script. xUnit creates a new instance for each case, so changes to p do not reach the
 * next one.
 */
namespace Glimmerfall.Scripting.Tests;

public class BindingTests : ScriptTest
{
    /// <summary>
    /// Numbers take the type of the member: 3.0 becomes the int 3, 0.1 stored as float no longer
    /// equals Lua's 0.1, and -1 in an unsigned long keeps its bits and reads back as -1. Structs
    /// are copied, so v.y = 9 leaves p.Place.y at 3. Collections count from 0, unlike Lua tables,
    /// hence "0z1b2c". An absent key or an empty nullable reads as nil, and a nil argument takes
    /// the parameter's default. NameOf('int', 2) prints Int322, the type name Int32 followed by 2.
    /// </summary>
    [Theory]
    [InlineData("p.Count = 3.0; return p.Count, p:Add(1, 2), p.Kind, Host.Probe.Most", "3 3 probe 7")]
    [InlineData("p._private = 8; return p:Private(), p._private, Host.Probe.new(4).Count, Host.Probe.new().Count", "8 9 4 0")]
    [InlineData("return rawequal(Host.Probe.Instance, Host.Probe.Instance), Host.Probe.Instance == p, p:GetType() == Host.Probe", "true false true")]
    [InlineData("p['Lengt_ω'] = 0.1; p['自传类型'] = '火'; return p['Lengt_ω'] == 0.1, p['自传类型']", "false 火")]
    [InlineData("p.Big = math.maxinteger; p.Unsigned = -1; p.Size = 65535; return p.Big, p.Unsigned, p.Size", "9223372036854775807 -1 65535")]
    [InlineData("p.Feeling = Host.Probe.Mood.Angry; local m = p.Feeling; p.Feeling = 0; return m, p.Feeling == Host.Probe.Mood.Calm", "1 true")]
    [InlineData("local before = p.Maybe; p.Maybe = 2; return before, p.Maybe", "nil 2")]
    [InlineData(@"p.Bytes = 'a\0\xff'; p.Anything = p.Bytes; return p.Bytes == 'a\0\xff', p.Anything == 'a\0\xff'", "true true")]
    [InlineData("for _, v in ipairs { 1, 1.5, {}, print, p, coroutine.running(), io.stdout } do p.Anything = v; assert(p.Anything == v) end", "")]
    [InlineData("local f = Host.Probe.Pick; return f(1), f(1.0), f('1'), f(print), f{ 1 }, f{ 'a' }", "int float string callback ints texts")]
    [InlineData("local o = Host.SceneObject.new('o'); return Host.Probe.Pick(o), Host.Probe.Pick(o.Transform)", "scene object engine object")]
    [InlineData("local f = Host.Probe.Optional; return f(), f('x', nil, 0), f('y', 1, 1, Host.Vector2.new(5, 0))", "2Angry0 x2Calm0 y1Angry5")]
    [InlineData("local f = Host.Probe.Sum; return f(1), f(1, 2, 3), f(1, { 4, 5 })", "1 6 10")]
    [InlineData("return Host.Probe.Split(6, 10)", "true 3 16")]
    [InlineData("return Host.Probe.NameOf(Host.Lamp, 1), Host.Probe.NameOf('int', 2)", "Lamp1 Int322")]
    [InlineData("p.Doubled = 4; return p:Bump(1):Bump(2).Doubled", "10")]
    [InlineData("local v = Host.Vector3.new(1, 2, 3); return (v * 2).x, (2 * v - v).Y, (-v / 2).z, v == Host.Vector3.new(1, 2, 3)",
        "2.0 2.0 -1.5 true")]
    [InlineData("p.Place = Host.Vector3.new(0, 3, 0); local v = p.Place; v.y = 9; return p.Place.y, v.y, v:Normalized().y", "3.0 9.0 1.0")]
    [InlineData("local q = Host.Rotations.Euler(0, 90, 0); return ('%.0f %.0f'):format((q * Host.Vector3.UnitZ).x, q:ToEuler().y)", "1 90")]
    [InlineData("local ok, c = Host.Color.TryParse('#f00'); return ok, (c * 0.5).r, Host.Color.new(0, 0, 0).a", "true 0.5 1.0")]
    [InlineData("local n = p.Note; n.Text = 'x'; local before = p.Note.Text; p.Note = n; n.Number = 1; return before, p.Note.Text, p.Note.Number",
        "nil x 0")]
    [InlineData("p.Rows = { { 1, 2 }, {} }; p.Rows[0][1] = 5; p.Lists = { { 7 } }; return #p.Rows, p.Rows.Length, p.Rows[0][1], p.Lists[0][0]",
        "2 2 5.0 7")]
    [InlineData("p.Board:Set(1, 2, 9); return p.Board:Get(1, 2), p.Board:GetLength(1), p.Frozen.Count, p.Frozen[1]", "9 3 2 5")]
    [InlineData("p.Names:Add('c'); p.Names[0] = 'z'; local s = ''; for i, n in pairs(p.Names) do s = s .. i .. n end; return s, #p.Names",
        "0z1b2c 3")]
    [InlineData("p.Waiting:Enqueue(3); local s = p.Waiting:Dequeue(); for _, n in pairs(p.Waiting) do s = s .. n end; return s, #p.Waiting", "123 2")]
    [InlineData("p.Scores.bob = 4; local s = 0; for _, n in pairs(p.Scores) do s = s + n end; return s, p.Scores.cy, p.Scores.Count", "7 nil 2")]
    [InlineData("local list = Host.List(Host.Probe).new(); list:Add(p); return list[0] == p, #Host.Dictionary('string', 'int').new()", "true 0")]
    [InlineData("p.Done = print; return p.Done == print, p.Twice(4), p:Through(function() return 6 end)", "true 8 6")]
    [InlineData("local s = 0; local function f(x) s = s + x end; p.Progressed:Add(f); p:Report(1); p.Progressed:Remove(f); p:Report(2); return s",
        "1.0")]
    [InlineData("local o = Host.SceneObject.new('o'); return o:AddComponent(Host.Lamp) == o:GetComponent('Lamp'), o.Components.Length", "true 2")]
    public void Scripts_reach_every_kind_of_member(string chunk, string expected) => Assert.Equal(expected, Show(chunk));

    /// <summary>
    /// A message names the class and member, then the argument by position and name, then what was
    /// expected and given. Nested values add a step for each level: the p in { { 1 }, { 2, p } } is
    /// "entry 2: entry 2". 1 &lt;&lt; 31 is one more than the largest int and must be refused, not
    /// wrapped. Pick(1, {}) can name its argument because only one overload takes two; Pick(true)
    /// has to list the candidates. The cases from Host.File on check that file access, reflection,
    /// unsafe methods and the engine's private fields are not offered to scripts.
    /// </summary>
    [Theory]
    [InlineData("p:Add(1, 'x')", "Probe.Add: argument #2 'b': expected int, got string")]
    [InlineData("p:Add(1)", "Probe.Add: argument #2 'b': expected int, got no value")]
    [InlineData("p:Add(1, 2, 3)", "Probe.Add: takes 2 arguments, got 3")]
    [InlineData("p.Add(1, 2)", "Probe.Add: self: expected Probe, got number 1 (call it with a colon)")]
    [InlineData("Host.Probe:Make()", "Probe.Make: takes 0 arguments, got 1 (call it with a dot)")]
    [InlineData("p.Count = 1.5", "Probe.Count: the value: expected int, got number 1.5")]
    [InlineData("p.Count = 1 << 31", "Probe.Count: the value: expected int, got number 2147483648")]
    [InlineData("p.Place = Host.Vector2.One", "Probe.Place: the value: expected Vector3, got Vector2")]
    [InlineData("p.Rows = { { 1 }, { 2, p } }", "Probe.Rows: the value: entry 2: entry 2: expected float, got Probe")]
    [InlineData("Host.Probe.Pick(true)", "Probe.Pick: no overload takes (boolean); there are (int number), (float number)")]
    [InlineData("Host.Probe.Pick(1, {})", "Probe.Pick: argument #2 'second': expected int, got table")]
    [InlineData("p.count = 1", "Probe: has no member 'count' (did you mean 'Count'?)")]
    [InlineData("return p.doubled", "Probe: has no member 'doubled' (did you mean 'Doubled'?)")]
    [InlineData("return p.Make", "Probe: has no member 'Make' (it is static)")]
    [InlineData("return p.Secret", "Probe: has no member 'Secret'")]
    [InlineData("p.Fixed = 2", "Probe: 'Fixed' cannot be written")]
    [InlineData("p.Progressed = print", "Probe: 'Progressed' is an event")]
    [InlineData("return p.Names[2]", "List<string>: index 2 is out of range")]
    [InlineData("return p[nil]", "Probe: cannot be indexed with nil")]
    [InlineData("p:Fail()", "Probe.Fail: InvalidOperationException: broken")]
    [InlineData("p:Through(function() end)", "Probe.Through: the script's result: expected int, got nil")]
    [InlineData("Host.SceneObject.new('o'):AddComponent('Lump')", "SceneObject.AddComponent: argument #1 'type': there is no class 'Lump'")]
    [InlineData("return Host.File", "Host: there is no class 'File'")]
    [InlineData("return p:GetType().Assembly", "Probe: has no member 'Assembly'")]
    [InlineData("return Host.Probe.Foreign().TargetSite", "InvalidOperationException: has no member 'TargetSite'")]
    [InlineData("return p.Twice.Method", "Func<int, int>: has no member 'Method'")]
    [InlineData("return Host.Vector3.LoadUnsafe", "Vector3: has no member 'LoadUnsafe'")]
    [InlineData("return Host.SceneObject.new('o')._components", "SceneObject: has no member '_components'")]
    public void A_mistake_is_named_with_the_line_of_the_script(string statement, string expected)
    {
        var failure = Assert.Throws<LuaException>(() => Lua.Load("\n" + statement, "@Battle.lua").Invoke());

        // Compares only the start, because a message may go on, as the list of overloads for
        // Pick(true) does.
        Assert.StartsWith("Battle.lua:2: " + expected, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Lua may hold on to an object longer than the engine does, so both the value read from C# and
    /// the reference kept by the script have to notice the destruction.
    /// </summary>
    [Fact]
    public void A_destroyed_object_arrives_as_nil_and_refuses_calls()
    {
        // The object is stored in a field and as a dictionary key before it goes. Destroying it a
        // second time must do nothing, and kept shows that its neighbour is untouched.
        Lua.Run("""
            gone, kept = Host.SceneObject.new('gone'), Host.SceneObject.new('kept')
            lamp = gone:AddComponent(Host.Lamp)
            p.Anything, p.Layers[gone], p.Layers[kept] = gone, 1, 2
            gone:DestroyNow()
            gone:DestroyNow()
            """);

        // The field still refers to the destroyed object, but a script reads nil. The component
        // counts as destroyed along with its object.
        Assert.Equal("nil false false true", Show("return p.Anything, Host.IsAlive(gone), lamp:IsAlive(), Host.IsAlive(kept)"));
        // The loop returns the first layer it meets. Getting 2 means that the entry with the
        // destroyed key was passed over, not handed out with a nil key that would end the loop.
        Assert.Equal("2", Show("for _, layer in pairs(p.Layers) do return layer end"));
        // The message can still give the name of the object after its end.
        Assert.EndsWith("Lamp.Light: Lamp of 'gone' has been destroyed", ErrorOf("lamp:Light()"), StringComparison.Ordinal);
        Assert.Contains("has been destroyed", ErrorOf("return gone.Transform"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_routine_goes_through_a_script_and_back_to_be_run()
    {
        // The enumerator that CountFrames returns passes through Lua as a plain value and must
        // arrive in StartRoutine as the same C# routine.
        Lua.Run("Host.SceneObject.new('o'):AddComponent(Host.Lamp):StartRoutine(p:CountFrames())");
        // More frames than the three waits need, so the routine can finish.
        Game.Step(5);

        // Probe is the object behind p. The loop ends at 3, so the surplus frames must not raise
        // the count.
        Assert.Equal(3, Probe.Count);
    }
}
