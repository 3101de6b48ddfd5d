namespace Glimmerfall.Game.Tests;

/// <summary>A game whose scripts can write down what they hear: <c>note "click"</c> is a function that adds "click" and its arguments.</summary>
public abstract class UITest : IDisposable
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected UITest() => Game.RecordNotes(NoteStyle.Words);

    protected TestGame Game { get; } = TestGame.Start();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Child(SceneObject parent, string path) => parent.Transform.Find(path)!.SceneObject;

    protected static RectTransform RectOf(SceneObject owner) => owner.GetComponent<RectTransform>()!;

    /// <summary>Since the last time of asking.</summary>
    protected string[] Heard() => Game.TakeNotes();

    protected LuaFunction Note(string word) => Game.Note(word);
}
