namespace Glimmerfall.Game;

/// <summary>Takes a list to its top after the first change since this was enabled. That ends every listener of the list, not only its own.</summary>
public sealed class ScrollToTop : Component
{
    public ScrollRect? scrollRect;

    protected override void OnEnable() => scrollRect.IfAlive()?.ValueChanged.Add(OnChanged);

    private void OnChanged(Vector2 position)
    {
        if (!IsDestroyed && SceneObject.IsActiveInHierarchy) StartRoutine(JumpWhenLaidOut());
    }

    private IEnumerator<Wait> JumpWhenLaidOut()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        if (!scrollRect.IsAlive()) yield break;

        scrollRect.Show(true);
        scrollRect.VerticalPosition = 1;
        scrollRect.ValueChanged.RemoveAll();
    }
}
