namespace Glimmerfall.Game;

/// <summary>Shrinks an element a little while it is held.</summary>
public sealed class ButtonHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedScale = 0.97f;

    private Vector3 vec3 = Vector3.One;

    public void OnPointerDown(PointerEvent pointer) => Transform.LocalScale = vec3 * PressedScale;

    public void OnPointerUp(PointerEvent pointer) => Transform.LocalScale = vec3;

    protected override void OnStart() => vec3 = Transform.LocalScale;
}

/// <summary>Makes an element's image half transparent while it is held.</summary>
public sealed class ButtonHandler2 : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedAlpha = 0.5f;

    private Color temp;

    public void OnPointerDown(PointerEvent pointer) => GetComponent<Image>()?.Color = temp with { A = PressedAlpha };

    public void OnPointerUp(PointerEvent pointer) => GetComponent<Image>()?.Color = temp with { A = 1 };

    protected override void OnWake() => temp = GetComponent<Image>()?.Color ?? Color.White;
}

/// <summary>Brings an element before its siblings when it is clicked.</summary>
public sealed class ShowToTop : Component, IPointerClickHandler
{
    private int idx;

    public void Choose_ShowToTop() => Transform.MoveToLast();

    public void UnChoose_ShowToOriginalSibling() => Transform.SiblingIndex = idx;

    public void OnPointerClick(PointerEvent pointer) => Choose_ShowToTop();

    protected override void OnWake() => idx = Transform.SiblingIndex;
}
