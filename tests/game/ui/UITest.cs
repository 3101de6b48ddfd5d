namespace Glimmerfall.Game.Tests;

/// <summary>A game whose scripts can write down what they hear: <c>note "click"</c> is a function that adds "click" and its arguments.</summary>
public abstract class UITest : IDisposable
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected UITest() => Game.Lua("""
        heard = {}
        function note(word)
          return function(...)
            local words = { word }
            for i = 1, select("#", ...) do
              local value = select(i, ...)
              words[i + 1] = type(value) == "userdata" and "object" or tostring(value)
            end
            heard[#heard + 1] = table.concat(words, " ")
          end
        end
        """);

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Child(SceneObject parent, string path) => parent.Transform.Find(path)!.SceneObject;

    protected static RectTransform RectOf(SceneObject owner) => owner.GetComponent<RectTransform>()!;

    /// <summary>Since the last time of asking.</summary>
    protected string[] Heard() => Game.Lua<string[]>("local all = heard heard = {} return all");

    protected LuaFunction Note(string word) => Game.Lua<LuaFunction>("return note(...)", word);
}
