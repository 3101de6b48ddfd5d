using Glimmerfall.Game;

namespace Glimmerfall.Desktop;

/// <summary>What --yes does: it presses the size question's button, as a player would, for as long as the update screen is there.</summary>
internal static class YesOption
{
    public static void Install() => Routine.StartDetached(Answering());

    private static IEnumerator<Wait> Answering()
    {
        yield return Wait.NextFrame;
        var question = SceneObject.FindComponent<ConfirmDialog>();
        while (question.IsAlive())
        {
            if (question.IsAsking) question.BtnConfirm.Clicked.Raise();
            yield return Wait.NextFrame;
        }
    }
}
