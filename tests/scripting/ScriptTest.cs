namespace Glimmerfall.Scripting.Tests;

/// <summary>A world, and a Lua state that sees the engine and the classes of this suite.</summary>
public abstract class ScriptTest : IDisposable
{
    protected ScriptTest()
    {
        Lua = new LuaState(new HostApi()
            .Add(typeof(World).Assembly, withPrivateMembers: false)
            .Add(typeof(ScriptTest).Assembly, withPrivateMembers: true));
        foreach (var module in new[] { LuaModule.Json, LuaModule.Patterns, LuaModule.Protobuf, LuaModule.ForeignCalls }) Lua.AddModule(module);
        Lua.Globals["p"] = Probe;
    }

    protected TestGame Game { get; } = TestGame.Start();

    protected LuaState Lua { get; }

    /// <summary>The global <c>p</c>.</summary>
    protected Probe Probe { get; } = new();

    public void Dispose()
    {
        Lua.Dispose();
        Game.Dispose();
    }

    /// <summary>The chunk's results as <c>print</c> would show them, with spaces between.</summary>
    protected string Show(string chunk, params ReadOnlySpan<object?> arguments)
    {
        var shown = "";
        Lua.Print = line => shown = line.Replace('\t', ' ');
        Lua.Run($"print((function(...) {chunk} end)(...))", arguments);
        return shown;
    }

    protected string ErrorOf(string chunk) => Assert.Throws<LuaException>(() => Lua.Run(chunk)).Problem;
}
