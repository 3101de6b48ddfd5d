namespace Glimmerfall.Game;

/// <summary>A heat haze over the objects on the layer "PostEffect".</summary>
public sealed class DistortEffectNoise : PostEffectBase, IImageEffect
{
    public float DistortTimeFactor = 0.15f;
    public float DistortStrength = 0.01f;
    public Texture? NoiseTexture;

    /// <summary>Not read: the mask's objects draw with their own materials.</summary>
    public Shader? maskObjShader;

    void IImageEffect.OnPicture(RenderTexture source, RenderTexture destination)
    {
        var material = EffectMaterial;
        material?.SetTexture("_NoiseTex", NoiseTexture);
        material?.SetFloat("_DistortTimeFactor", DistortTimeFactor);
        material?.SetFloat("_DistortStrength", DistortStrength);
        material?.SetTexture("_MaskTex", renderTexture);
        Graphics.Copy(source, destination, material);
    }
}
