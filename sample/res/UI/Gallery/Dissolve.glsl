// Burns a picture away along a cloudy edge: 0 shows it whole, 1 not at all.
uniform float _Dissolve = 0.0;
uniform vec4 _EdgeColor = vec4(1.0, 0.72, 0.3, 1.0);

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

vec4 shade()
{
    vec4 picture = texture(_Texture, uv) * color;
    float cloud = noise(meshUv * 5.0) * 0.65 + noise(meshUv * 13.0) * 0.35;
    float cut = _Dissolve * 1.16 - 0.08;
    if (cloud < cut) return vec4(0.0);
    float edge = smoothstep(cut, cut + 0.08, cloud);
    return mix(premultiplied(_EdgeColor) * picture.a, picture, edge);
}
