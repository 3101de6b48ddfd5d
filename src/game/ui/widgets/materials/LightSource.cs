namespace Glimmerfall.Game;

/// <summary>Tells the shaders of a planet, its atmosphere and its rings which way the sun is.</summary>
public sealed class LightSource : Component
{
    public SceneObject? Sun;

    private readonly PropertyBlock _propBlockPlanet = new(), _propBlockAtmosphere = new(), _propBlockRings = new();
    private Renderer? PlanetM, AtmosphereM, RingsM;

    protected override void OnStart() =>
        (PlanetM, AtmosphereM, RingsM) = (this.FindPart<Renderer>("Planet"), this.FindPart<Renderer>("Atmosphere"), this.FindPart<Renderer>("Rings"));

    protected override void OnFrame()
    {
        if (!Sun.IsAlive()) return;

        var toSun = new Vector4(Sun.Transform.Position - Transform.Position, 0);
        Light(PlanetM, _propBlockPlanet, "_LightSource", toSun);
        Light(AtmosphereM, _propBlockAtmosphere, "_LightSourceAtmo", toSun);
        Light(RingsM, _propBlockRings, "_LightSourceRings", toSun);
    }

    /// <summary>A block that something else has given the renderer may be shared, so its values are taken over and it is left as it is.</summary>
    private static void Light(Renderer? renderer, PropertyBlock block, string property, Vector4 toSun)
    {
        if (!renderer.IsAlive()) return;
        if (renderer.Properties is { } given && given != block) block.CopyFrom(given);
        block.SetVector(property, toSun);
        renderer.Properties = block;
    }
}
