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

    /// <summary>The functions and tables that the host still holds, once both collectors have freed what the other had kept alive.</summary>
    public int CountLuaReferences()
    {
        for (var round = 0; round < 4; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            LuaState.Collect();
        }

        return Lua<int>("""
            local count = 0
            for _, value in pairs(debug.getregistry()) do
              if type(value) == "function" or type(value) == "table" then count = count + 1 end
            end
            return count
            """);
    }
}
