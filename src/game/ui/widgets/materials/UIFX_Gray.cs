namespace Glimmerfall.Game;

/// <summary>Draws the graphic on its object in grey, for as long as it is enabled.</summary>
public sealed class UIFX_Gray : Component
{
    [Setting] private Material? _ownMaterial;

    private static Material Gray => World.Get<Shared>().Material;

    protected override void OnEnable()
    {
        if (GetComponent<Graphic>() is { } graphic && graphic.Material != Gray) (_ownMaterial, graphic.Material) = (graphic.Material, Gray);
    }

    protected override void OnDisable()
    {
        if (GetComponent<Graphic>() is { } graphic && graphic.Material == Gray) graphic.Material = _ownMaterial;
    }

    /// <summary>One material for all, so that grey neighbours share a draw call.</summary>
    private sealed class Shared
    {
        private const string Source = """
            vec4 shade()
            {
                vec4 shown = texture(_Texture, uv) * color;
                return vec4(vec3(dot(shown.rgb, vec3(0.299, 0.587, 0.114))), shown.a);
            }
            """;

        public Material Material => field = field.IfAlive() ?? new Material(new Shader(Source, "Gray"));
    }
}
