namespace Glimmerfall.Game;

/// <summary>Opens the link of a text that is clicked. Texts can come from anyone, so only a remote address is opened.</summary>
public sealed class TextLink : Component, IPointerClickHandler
{
    private MeshText? text;
    private Camera? cam;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (text.IfAlive()?.LinkAt(pointer.Position, cam.IfAlive()) is not { } link) return;

        if (App.IsRemoteAddress(link)) App.OpenAddress(link);
        else DebugEx.LogError($"The link '{Log.Address(link)}' is no remote address and is not opened.", this);
    }

    protected override void OnStart() => (text, cam) = (GetComponent<MeshText>(), CMgrUI.FindCamera());
}
