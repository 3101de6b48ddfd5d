// For a sphere a little larger than its planet: a haze along the edge, brightest toward the sun.
#pragma blend additive
#pragma cull back
uniform vec4 _LightSourceAtmo = vec4(-1.0, 0.0, 0.0, 0.0);
uniform vec4 _Haze = vec4(1.0, 0.89, 0.64, 1.0);

vec4 shade()
{
    vec3 outward = normalize(normal);
    float facing = dot(outward, normalize(eye - worldPosition));
    float edge = smoothstep(0.0, 0.35, facing) * (1.0 - smoothstep(0.3, 0.6, facing));
    return premultiplied(_Haze) * edge * mix(0.2, 0.55, smoothstep(-0.5, 0.8, dot(outward, normalize(_LightSourceAtmo.xyz))));
}
