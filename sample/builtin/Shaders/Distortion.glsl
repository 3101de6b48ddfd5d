// Heat haze: drifting noise shifts the picture wherever the mask has something.
uniform sampler2D _NoiseTex;
uniform sampler2D _MaskTex;
uniform float _DistortTimeFactor = 0.15;
uniform float _DistortStrength = 0.01;

vec4 shade()
{
    vec2 drift = uv - vec2(0.0, time * _DistortTimeFactor);
    vec2 shift = vec2(texture(_NoiseTex, fract(drift)).r, texture(_NoiseTex, fract(drift * 2.0 + 0.37)).g) * 2.0 - 1.0;
    return texture(_Texture, uv + shift * _DistortStrength * texture(_MaskTex, uv).a);
}
