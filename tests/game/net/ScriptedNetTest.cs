namespace Glimmerfall.Game.Tests;

/// <summary>Gives the scripts <c>net</c>, <c>chat</c> and <c>sdk</c>, and <c>note "name"</c>: a function that records its calls.</summary>
public abstract class ScriptedNetTest : IDisposable
{
    protected ScriptedNetTest()
    {
        Game.RecordNotes(NoteStyle.Call);
        Game.Lua("""
            net, chat = Host.CMgrNet.Instance, Host.CMgrChatNet.Instance
            sdk = function() return Host.CMgrSdk.Instance end
            """);
    }

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for that many calls, and takes all that there have been.</summary>
    protected string[] Heard(int count = 0)
    {
        Game.AdvanceUntil(() => Game.NoteCount >= count);
        return Game.TakeNotes();
    }

    protected void Hear(params string[] calls) => Assert.Equal(calls, Heard(calls.Length));
}
