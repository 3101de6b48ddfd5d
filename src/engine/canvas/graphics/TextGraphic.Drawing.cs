namespace Glimmerfall.Engine;

public abstract partial class TextGraphic
{
    /// <summary>Keeps a text that stands on half a pixel, as centred ones do, from being rounded now up and now down.</summary>
    private const float TieBreak = 0.01f;

    private readonly TextDensity _density = new();

    /// <summary>What the mesh was filled for.</summary>
    private (Texture? Atlas, float Density) _filled;

    protected override Texture? MainTexture => _filled.Atlas;

    protected override void FillMesh(Mesh mesh) => _filled = (TextLayout.Fill(mesh, Color, _density.Value), _density.Value);

    protected override void Draw(DrawList list, in Matrix4x4 toWorld, in DrawStyle style, ByteColor tint)
    {
        if (Text.Length == 0) return;

        var toClip = toWorld * list.View.WorldToClip;
        var half = list.View.Size / 2;
        var (right, up) = (Slope(toClip.X, toClip.W) * half, Slope(toClip.Y, toClip.W) * half);
        var shown = MathF.Max(right.Length(), up.Length());
        if (toClip.M44 > 0 && float.IsNormal(shown)) _density.Observe(shown);
        if (_filled != (World.Get<GlyphAtlas>().Texture, _density.Value)) MarkDirty();

        // Texels fall on pixels only if the origin does. That is worth a shift of under a pixel for upright text at its exact size.
        var placed = toWorld;
        if (_density.Matches(right.X) && _density.Matches(up.Y))
        {
            var origin = (toClip.W.AsVector2() / toClip.M44 + Vector2.One) * half;
            placed.Translation = Vector3.Transform(((Vector2.Round(origin + new Vector2(TieBreak)) - origin) / shown).WithZ(), toWorld);
        }

        base.Draw(list, placed, style, tint);
    }

    /// <summary>How fast a point moves through the view as it leaves <paramref name="origin"/> along an axis, both in clip space.</summary>
    private static Vector2 Slope(Vector4 axis, Vector4 origin) => (axis.AsVector2() - origin.AsVector2() * axis.W / origin.W) / origin.W;
}
