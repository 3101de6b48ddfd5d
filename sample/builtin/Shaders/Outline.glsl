// PartStroke's three passes. Between them, red, green and blue carry the glow and alpha carries the unblurred silhouette.
uniform vec4 _lineColor = vec4(1.0, 0.0, 0.0, 1.0);
uniform vec4 _colorThreshold = vec4(0.5, 0.5, 0.5, 1.0);
uniform vec4 _offsets = vec4(0.0, 1.0, 0.0, 1.0);
uniform sampler2D _BlurTex;
uniform vec4 _bloomColor = vec4(1.0, 1.0, 1.0, 1.0);
uniform float _bloomFactor = 0.5;

#pragma pass
// A pixel counts when any channel nears its threshold, so a dark but solid figure has a silhouette too.
vec4 shade()
{
    vec4 passed = smoothstep(0.5 * _colorThreshold, _colorThreshold + 0.001, texture(_Texture, uv));
    float inside = max(max(passed.r, passed.g), max(passed.b, passed.a));
    return vec4(_lineColor.rgb * _lineColor.a, 1.0) * inside;
}

#pragma pass
// Nine texels in five taps, which fall between them. A step is a texel of a picture 720 high, so the line keeps its weight.
vec4 shade()
{
    vec2 stride = _offsets.xy * max(1.0, targetSize.y / 720.0) / targetSize;
    vec4 here = texture(_Texture, uv);
    vec3 near = texture(_Texture, uv + 1.47 * stride).rgb + texture(_Texture, uv - 1.47 * stride).rgb;
    vec3 far = texture(_Texture, uv + 3.42 * stride).rgb + texture(_Texture, uv - 3.42 * stride).rgb;
    return vec4(0.16 * here.rgb + 0.27 * near + 0.15 * far, here.a);
}

#pragma pass
// The glow is limited as a whole, so that a strong one keeps its hue.
vec4 shade()
{
    vec4 blurred = texture(_BlurTex, uv);
    vec3 glow = blurred.rgb * _bloomColor.rgb * _bloomFactor;
    glow *= (1.0 - blurred.a) / max(1.0, max(glow.r, max(glow.g, glow.b)));
    vec4 picture = texture(_Texture, uv);
    return vec4(picture.rgb + glow, picture.a);
}
