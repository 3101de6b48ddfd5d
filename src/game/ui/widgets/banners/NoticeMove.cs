namespace Glimmerfall.Game;

/// <summary>Runs a notice through the child "Mask" whenever it has a text, and empties it when it has passed.</summary>
public sealed class NoticeMove : Component
{
    /// <summary>In units a second of real time; negative is to the left.</summary>
    public int Speed;

    public TextGraphic? SysMsg;
    public Action? FinishBack;

    private float textLen;
    private RectTransform? MaskLenth;
    private RectTransform? textRect;

    public void BindFinish(Action? pFun) => FinishBack = pFun;

    protected override void OnStart()
    {
        (MaskLenth, textRect) = (RectTransform.Of(this.ExpectChild(Transform, "Mask")), SysMsg.IfAlive()?.RectTransform);
        if (MaskLenth is not null && textRect is not null) Rewind();
    }

    protected override void OnFrame()
    {
        if (!SysMsg.IsAlive() || SysMsg.Text.Length == 0 || !MaskLenth.IsAlive() || !textRect.IsAlive()) return;

        if (textLen == 0) textLen = textRect.Rect.Width;
        textRect.Transform.Translate(Vector3.UnitX * (Clock.RealDelta * Speed));
        if (textRect.OffsetMax.X >= 0) return;

        Rewind();
        (textLen, SysMsg.Text) = (0, "");
        FinishBack?.Invoke();
    }

    private void Rewind() => textRect!.Transform.LocalPosition = textRect.Transform.LocalPosition with { X = MaskLenth!.Rect.Width };
}
