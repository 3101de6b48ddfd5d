namespace Glimmerfall.Game.Tests;

/// <summary>Gives the scripts <c>net</c>, <c>chat</c> and <c>sdk</c>, and <c>note "name"</c>: a function that records its calls.</summary>
public abstract class ScriptedNetTest : IDisposable
{
    protected ScriptedNetTest() => Game.Lua("""
        net, chat, heard = Host.CMgrNet.Instance, Host.CMgrChatNet.Instance, {}
        sdk = function() return Host.CMgrSdk.Instance end
        function note(name)
          return function(...)
            local texts = table.pack(...)
            for i = 1, texts.n do texts[i] = type(texts[i]) == "string" and ("%q"):format(texts[i]) or tostring(texts[i]) end
            table.insert(heard, name .. "(" .. table.concat(texts, ", ") .. ")")
          end
        end
        """);

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for that many calls, and takes all that there have been.</summary>
    protected string[] Heard(int count = 0)
    {
        Game.AdvanceUntil(() => Game.Lua<int>("return #heard") >= count);
        return Game.Lua<string[]>("local all = heard heard = {} return all");
    }

    protected void Hear(params string[] calls) => Assert.Equal(calls, Heard(calls.Length));
}
