namespace Glimmerfall.Game;

/// <summary>A flip-book on an image. The last sprite only marks the end and is never shown.</summary>
public sealed class FlashImg : Component
{
    public Sprite?[] SprList = [];

    /// <summary>Sprites a second.</summary>
    public float Ani_Speed = 1;

    private Image? img;
    private float temp_Index;
    private Canvas? parentCanvas;

    protected override void OnStart()
    {
        parentCanvas = Transform.Parent?.GetComponent<Canvas>();
        if (parentCanvas is not null) (parentCanvas.Mode, parentCanvas.Camera) = (CanvasMode.Camera, Camera.Main);
        (img, temp_Index) = (this.FindPart<Image>(), 0);
    }

    protected override void OnFrame()
    {
        if (SprList.Length == 0) return;

        var end = SprList.Length - 1;
        if (temp_Index < end) temp_Index += Clock.Delta * Ani_Speed;
        if (temp_Index >= end || temp_Index < 0) temp_Index = 0;
        img.IfAlive()?.Sprite = SprList[(int)temp_Index];
    }
}
