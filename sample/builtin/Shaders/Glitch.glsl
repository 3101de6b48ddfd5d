// A failing picture: torn bands, split colours, scan lines and snow. With frequency and noise at 0 it changes nothing.
uniform float _Blend = 1.0;
uniform float _Frequency = 0.0;       // the share of the bands that tear
uniform float _Interference = 0.0;    // how far, in thousandths of the width
uniform float _Noise = 0.0;
uniform float _ScanLine = 1.0;
uniform float _Colored = 0.25;

float chance(vec2 seed)
{
    return fract(sin(dot(seed, vec2(12.9898, 78.233))) * 43758.5453);
}

vec4 shade()
{
    float moment = mod(floor(time * 18.0), 97.0);
    float band = floor(uv.y * mix(9.0, 40.0, chance(vec2(moment, floor(uv.y * 5.0)))));
    float tear = step(chance(vec2(band, moment)), _Frequency * 0.8) * (chance(vec2(moment + 3.0, band)) * 2.0 - 1.0);
    vec2 torn = uv + vec2(tear * _Interference * 0.001, 0.0);
    vec2 split = vec2(_Colored * _Frequency * 0.06, 0.0);

    vec4 broken = texture(_Texture, torn);
    broken.r = texture(_Texture, torn + split).r;
    broken.b = texture(_Texture, torn - split).b;
    broken.rgb *= 1.0 - 0.3 * _ScanLine * min(_Frequency, 1.0) * step(0.5, fract(uv.y * targetSize.y / 6.0));
    broken.rgb += (chance(floor(uv * targetSize / 2.0) * 0.013 + moment) * 2.0 - 1.0) * _Noise * broken.a;
    return mix(texture(_Texture, uv), broken, _Blend);
}
