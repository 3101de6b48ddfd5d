// A banded planet with a day and a night side. Its edge fades out over about a pixel, so the outline is smooth.
#pragma blend alpha
#pragma depth write
#pragma cull back
uniform vec4 _LightSource = vec4(-1.0, 0.0, 0.0, 0.0);    // toward the sun
uniform vec4 _Day = vec4(0.95, 0.72, 0.29, 1.0);
uniform vec4 _Bands = vec4(0.91, 0.41, 0.25, 1.0);
uniform vec4 _Night = vec4(0.1, 0.1, 0.26, 1.0);

vec4 shade()
{
    float band = sin(uv.y * 34.0 + sin(uv.y * 11.0) * 2.0 + sin(uv.x * 18.85 + time * 0.4) * 0.35) * 0.5 + 0.5;
    vec3 ground = mix(_Day.rgb, _Bands.rgb, band * 0.7);
    vec3 outward = normalize(normal);
    float sun = dot(outward, normalize(_LightSource.xyz));
    float edge = smoothstep(0.0, 0.18, dot(outward, normalize(eye - worldPosition)));
    return vec4(mix(_Night.rgb + ground * 0.08, ground, smoothstep(-0.15, 0.7, sun)), 1.0) * edge;
}
