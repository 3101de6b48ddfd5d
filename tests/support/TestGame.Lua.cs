using Glimmerfall.Game;

namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>The game's own Lua environment. Unless the test has brought up a Lua host, the first use starts one without a start module.</summary>
    public LuaState LuaState
    {
        get
        {
            if (SceneObject.FindComponent<CMgrLua>() is null && World.Find<StartScript>() is null) World.Provide(new StartScript("test", ""));
            return CMgrLua.State;
        }
    }

    /// <summary>Runs a chunk, which gets the arguments as <c>...</c>, and returns its first result: an integer is a long, a float a double.</summary>
    public object? Lua(string chunk, params ReadOnlySpan<object?> arguments) => LuaState.Run(chunk, arguments).FirstOrDefault();

    /// <summary>The same with the result as a host type: <c>game.Lua&lt;int[]&gt;("return { 1, 2 }")</c>.</summary>
    public T Lua<T>(string chunk, params ReadOnlySpan<object?> arguments)
    {
        using var call = LuaState.Load(chunk).Begin();
        foreach (var argument in arguments) call.With(argument);
        return call.Result<T>();
    }

    /// <summary>
    /// The functions and tables that the host still holds, once both collectors have freed all that the other had kept alive. Each
    /// round frees one more link of a chain that runs through both heaps, so the rounds go on until two in a row have freed nothing
    /// that the host held. Only the host's references count: the entries under names belong to Lua's own libraries, and one of
    /// them, the metatable of the buffers that outgrow the stack, first appears whenever a script first builds a long text.
    /// </summary>
    public int CountLuaReferences()
    {
        const int MostRounds = 64;
        var (count, unchanged) = (-1, 0);
        for (var round = 0; round < MostRounds; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            LuaState.Collect();
            var now = Lua<int>("""
                local count = 0
                for key, value in pairs(debug.getregistry()) do
                  if math.type(key) == "integer" and (type(value) == "function" or type(value) == "table") then count = count + 1 end
                end
                return count
                """);
            unchanged = now == count ? unchanged + 1 : 0;
            if (unchanged == 2) return now;
            count = now;
        }

        throw new InvalidOperationException($"The Lua references had not settled after {MostRounds} rounds of collection.");
    }
}
