namespace Glimmerfall.Engine;

/// <summary>Fades or switches off all that its canvas has on and below its object. Groups inside groups multiply.</summary>
public sealed class CanvasGroup : Component, IRaycastFilter
{
    /// <summary>Held to 0..1. Changing it rebuilds no mesh.</summary>
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer goes through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal CanvasGroup? Outer { get; set; }

    internal float TotalAlpha => Alpha * (Outer?.TotalAlpha ?? 1);

    /// <summary>False when an enabled group on or above the object is not interactable.</summary>
    public static bool AllowsInteraction(Transform? transform) => transform is null
        || (transform.GetComponent<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(transform.Parent));

    bool IRaycastFilter.AllowsHit(Vector2 screenPoint, Camera? camera) => BlocksRaycasts;

    protected override void OnEnable() => Transform.TouchBranch();

    protected override void OnDisable() => Transform.TouchBranch();
}
