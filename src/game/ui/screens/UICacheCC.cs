/*
 * Wraps a child and finds its text or image at the first use, through Find. Once the child is
 * destroyed, the setters do nothing.
 */
namespace Glimmerfall.Game;

/// <summary>One named child of a screen. What the child lacks the component for is ignored.</summary>
public sealed class UICacheCC(SceneObject go) : IDisposable
{
    public readonly SceneObject GoCache = go;

    private Text? _Text;
    private Image? _Image;

    public void SetText(string? pContent) => Find(ref _Text)?.Text = pContent ?? "";

    public void SetActive(bool pEnabled) => GoCache.IfAlive()?.SetActive(pEnabled);

    public void SetClick(LuaFunction? pFunc)
    {
        if (GoCache.IsAlive()) UIEvent.LuaClick(GoCache, pFunc);
    }

    public void SetSprite(string pPath)
    {
        if (Find(ref _Image) is { } image) CMgrRes.Instance.SetSprite(image, pPath, SetSize: false);
    }

    public void Dispose() => _Text = null;

    /// <summary>
    /// A found component is kept while it lives. A miss is not remembered, so a component added
    /// later is still found by the next call.
    /// </summary>
    private T? Find<T>(ref T? known) where T : Component => known = known.IfAlive() ?? GoCache.IfAlive()?.GetComponent<T>();
}
