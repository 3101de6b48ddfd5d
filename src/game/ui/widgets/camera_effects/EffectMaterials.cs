namespace Glimmerfall.Game;

internal static class EffectMaterials
{
    /// <summary>The material at hand if it is of this shader, else a new one; null when the shader cannot run.</summary>
    public static Material? Of(Shader? shader, Material? atHand) =>
        shader is not { IsSupported: true } ? null : atHand.IsAlive() && atHand.Shader == shader ? atHand : new Material(shader);
}
