using Glimmerfall.Game;

namespace Glimmerfall.Testing;

// Plays the sample by its screens, as a player would. Screens are named by their ids, and elements as the scripts name them.
public sealed partial class TestGame
{
    /// <summary>Longer than the UI's debounce of clicks.</summary>
    private const double TapPause = 0.22;

    /// <summary>The id of the screen that the player is working with, or null between scenes.</summary>
    public string? TopScreen => (string?)Lua("local top = MgrUI.Top() return top and top.id");

    /// <summary>The installed sample at its home screen, past whatever the launcher opens first.</summary>
    public static TestGame StartAtHome(int width = 1280, int height = 720, IGraphicsDevice? device = null)
    {
        var game = StartSample(device: device);
        Screen.Report(width, height);
        game.LaunchToHome();
        return game;
    }

    /// <summary>Starts the scripts on whatever content is installed.</summary>
    public void LaunchToHome()
    {
        Scenes.Load("Main");
        Step();
        if (Globe.nextSceneName != "Home") Lua("require('Core/Flow').home()");
        WaitForScreen("Home");
    }

    /// <summary>Plays until the screen is on top and has finished opening. A script's failure ends the wait at once.</summary>
    public SceneObject WaitForScreen(string id)
    {
        using var shown = LuaState.Load("local top = MgrUI and MgrUI.Top() return top and top.id == ... and top.isShown and top.object");
        SceneObject? screen = null;
        AdvanceUntil(() => Log.TakeFailures() is [var failure, ..]
            ? throw new InvalidOperationException($"A failure came before the screen '{id}'.", failure)
            : (screen = shown.Call(id)[0] as SceneObject) is not null);
        return screen!;
    }

    /// <summary>The first active element of a name on the top screen; "Buy/Label" is a label anywhere below a buy button.</summary>
    public SceneObject Element(string path)
    {
        var screen = Lua("local top = MgrUI.Top() return top and top.object") as SceneObject
            ?? throw new InvalidOperationException("No screen is open.");
        return path.Split('/').Aggregate(screen, (above, name) =>
            above.GetComponentsInChildren<Transform>().Skip(1).FirstOrDefault(found => found.SceneObject.Name == name)?.SceneObject
            ?? throw new InvalidOperationException($"{screen.Name} shows no '{path}'."));
    }

    public string TextOf(string path) => Element(path).GetComponentInChildren<TextGraphic>()!.Text;

    /// <summary>Clicks an element of the top screen, and then waits for the screen that this is to lead to.</summary>
    public void Tap(string path, string? leadsTo = null)
    {
        Advance(TapPause);
        Click(Element(path));
        if (leadsTo is not null) WaitForScreen(leadsTo);
    }

    /// <summary>Clicks the tile under a prop of the exploration map. The foe stands on "gloam".</summary>
    public void ClickMap(string prop) => Click(Element(prop).GetComponent<RectTransform>()!.LocalToScreen(Vector2.Zero));

    /// <summary>Presses Escape.</summary>
    public void GoBack(string leadsTo)
    {
        PressKey(Key.Escape);
        WaitForScreen(leadsTo);
    }
}
