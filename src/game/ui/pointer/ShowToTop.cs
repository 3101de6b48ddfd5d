namespace Glimmerfall.Game;

/// <summary>Brings an element before its siblings when it is clicked.</summary>
public sealed class ShowToTop : Component, IPointerClickHandler
{
    private int idx;

    public void Choose_ShowToTop() => Transform.MoveToLast();

    public void UnChoose_ShowToOriginalSibling() => Transform.SiblingIndex = idx;

    public void OnPointerClick(PointerEvent pointer) => Choose_ShowToTop();

    protected override void OnWake() => idx = Transform.SiblingIndex;
}
