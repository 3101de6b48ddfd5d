// Passes 0 and 1 blur down and across. Pass 2 mixes the sharp picture back in, near the focus and where the scope is white.
uniform float _BlurSize = 1.0;
uniform sampler2D _ScopeTexture;
uniform sampler2D _OriginTexture;
uniform float _Depth = 0.1;
uniform float _BlurIntensity = 3.0;
uniform float _MaskIntensity = 3.0;

vec4 blurred(vec2 direction)
{
    vec2 stride = direction * _BlurSize / vec2(textureSize(_Texture, 0));
    return texture(_Texture, uv) * 0.4026
        + (texture(_Texture, uv + stride) + texture(_Texture, uv - stride)) * 0.2442
        + (texture(_Texture, uv + 2.0 * stride) + texture(_Texture, uv - 2.0 * stride)) * 0.0545;
}

#pragma pass
vec4 shade()
{
    return blurred(vec2(0.0, 1.0));
}

#pragma pass
vec4 shade()
{
    return blurred(vec2(1.0, 0.0));
}

#pragma pass
vec4 shade()
{
    float outOfFocus = abs(sceneDepth(uv) - _Depth) * _BlurIntensity;
    float outOfScope = (1.0 - texture(_ScopeTexture, uv).r) * _MaskIntensity;
    return mix(texture(_OriginTexture, uv), texture(_Texture, uv), clamp(max(outOfFocus, outOfScope), 0.0, 1.0));
}
