namespace Glimmerfall.Game;

/// <summary>A dialog of the update screen, which shows and hides by its scale. A button is dead from its press until the next opening.</summary>
public abstract class UpdateDialog : Component
{
    /// <summary>In seconds.</summary>
    public float animationDuration = 0.25f;

    public RectTransform Panel = null!;
    public MeshText TextContent = null!;
    public Button BtnConfirm = null!;

    private Tween? _scaling;

    /// <summary>Whether it has opened fully and has not been answered.</summary>
    public bool IsAsking => Panel.Transform.LocalScale == Vector3.One && BtnConfirm.Interactable;

    internal void Hide()
    {
        _scaling?.Kill();
        Panel.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnWake() => Hide();

    private protected void Open(string content, params (Button Button, Action? Press)[] answers)
    {
        TextContent.Text = content;
        var isAnswered = false;
        foreach (var (button, press) in answers)
        {
            button.Clicked.RemoveAll();
            button.Clicked.Add(() =>
            {
                (isAnswered, button.Interactable) = (true, false);
                press?.Invoke();
            });
        }

        // A press while it is still opening must not have its button brought back to life.
        ScaleTo(1, Ease.InSine, () => Array.ForEach(answers, answer => answer.Button.Interactable |= !isAnswered));
    }

    private protected void ScaleTo(float scale, Ease ease, Action? then)
    {
        _scaling?.Kill();
        _scaling = Panel.Transform.TweenScale(new Vector3(scale), animationDuration).Eased(ease).WhenComplete(then);
    }
}

/// <summary>The dialog with one button. It stays until the screen hides it.</summary>
public sealed class CloseDialog : UpdateDialog
{
    public MeshText ButtonText = null!;

    public void ShowDialog(string content, string buttonText, Action? onConfirm)
    {
        ButtonText.Text = buttonText;
        Open(content, (BtnConfirm, onConfirm));
    }
}

/// <summary>The dialog with two buttons. Confirming takes effect once it has closed, cancelling at once.</summary>
public sealed class ConfirmDialog : UpdateDialog
{
    public Button BtnCancel = null!;

    public void ShowDialog(string content, Action? onConfirm, Action? onCancel) =>
        Open(content, (BtnConfirm, () => ScaleTo(0, Ease.OutSine, onConfirm)), (BtnCancel, onCancel));
}
