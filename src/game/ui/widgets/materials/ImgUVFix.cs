using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>Crops its raw image about the middle, to as many pixels of the texture as an area has units.</summary>
public sealed class ImgUVFix : Component
{
    /// <summary>For the layout around it to settle.</summary>
    private const float SettleSeconds = 0.02f;

    /// <summary>The area.</summary>
    public RectTransform? Parent;

    private RectTransform? _Cache;
    private RawImage? Img;
    private Texture? Tex;
    private float Width, Height;

    protected override void OnWake()
    {
        (_Cache, Img) = (RectTransform.Of(this), this.FindPart<RawImage>());
        if ((Tex = Img?.Texture.IfAlive()) is not null) (Width, Height) = (Tex.Width, Tex.Height);
    }

    protected override void OnStart() => Crop();

    protected override void OnEnable()
    {
        Crop();
        CMgrTimer.Instance.AddDelay(InstanceId.ToString(CultureInfo.InvariantCulture), SettleSeconds, Crop, SceneObject);
    }

    private void Crop()
    {
        if (Tex is null || !Img.IsAlive() || !Parent.IsAlive() || !_Cache.IsAlive()) return;

        var size = Vector2.Min(Vector2.One, Parent.BoundsIn(_Cache.Transform, withChildren: true).Size / new Vector2(Width, Height));
        if (float.IsFinite(size.X + size.Y)) Img.UvRect = new Rect((Vector2.One - size) / 2, size);
    }
}
