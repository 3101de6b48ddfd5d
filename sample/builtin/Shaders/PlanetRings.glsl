// Rings on a quad through the planet's middle, with the planet's shadow across them.
uniform vec4 _LightSourceRings = vec4(-1.0, 0.0, 0.0, 0.0);
uniform vec4 _Dust = vec4(0.56, 0.89, 0.82, 0.85);
uniform float _PlanetRadius = 0.4;    // as a share of the rings' own

vec4 shade()
{
    vec2 fromMiddle = meshUv * 2.0 - 1.0;
    float radius = length(fromMiddle);
    float dust = smoothstep(0.58, 0.6, radius) * (1.0 - smoothstep(0.96, 0.99, radius)) * smoothstep(0.01, 0.03, abs(radius - 0.82));

    // The quad's axes in the world, from how both coordinates change across the screen.
    mat2x3 axes = mat2x3(dFdx(worldPosition), dFdy(worldPosition)) * inverse(mat2(dFdx(fromMiddle), dFdy(fromMiddle)));
    vec3 place = axes * fromMiddle / length(axes[0]);
    vec3 toSun = normalize(_LightSourceRings.xyz);
    float lit = smoothstep(_PlanetRadius - 0.03, _PlanetRadius + 0.03, length(place - toSun * min(dot(place, toSun), 0.0)));
    return premultiplied(vec4(_Dust.rgb * mix(0.22, 1.0, lit), _Dust.a)) * dust * (0.75 + 0.25 * sin(radius * 60.0));
}
