using Glimmerfall.Game;

namespace Glimmerfall.Testing;

public sealed partial class TestGame
{
    /// <summary>The UI manager as the main scene has it, set up for 1280x720. At that size a world unit is a pixel from the middle.</summary>
    public CMgrUI SetUpUI()
    {
        LoadScene("""
            - name: Mgr_UI
              layer: UI
              components: { CMgrUI: }
              children:
                - { name: UI_Root, components: { Canvas: {}, CanvasScaler: { Mode: Expand } } }
                - { name: UI_Camera, position: [0, 0, -100], components: { Camera: { Orthographic: true, OrthographicSize: 360 } } }
                - { name: UI_Event }
            """, "UI");
        CMgrPool.Instance.Setup();
        CMgrUI.Instance.Init();
        CMgrUI.Instance.SeteResolution(1280, 720);
        return CMgrUI.Instance;
    }

    /// <summary>Puts a copy of a template under the UI's root, on the layer "UI", and plays a frame.</summary>
    public SceneObject Show(string yaml)
    {
        var template = Template("layer: UI\n" + yaml);
        var shown = template.Copy(CMgrUI.Instance.GetUIScaleRoot()!.Transform);
        shown.Name = template.Name;
        Step();
        return shown;
    }
}
