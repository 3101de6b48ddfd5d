// The globe's surface under drifting clouds, lit from the upper left.
#pragma depth write
#pragma cull back
uniform sampler2D _Clouds;
uniform vec3 _Centre = vec3(0.0, 0.0, 0.0);
uniform float _Radius = 1.655;

const vec3 toSun = vec3(-0.62, 0.5, -0.6);

vec4 shade()
{
    vec2 drift = uv + vec2(time * 0.003, 0.0);
    vec3 ground = texture(_Texture, uv).rgb * (1.0 - 0.25 * texture(_Clouds, drift + vec2(-0.003, 0.007)).a);
    vec4 cloud = texture(_Clouds, drift);
    ground = ground * (1.0 - cloud.a) + cloud.rgb;

    float sun = dot(normalize(normal), toSun);
    vec3 light = mix(vec3(0.26, 0.24, 0.52), vec3(1.12, 1.04, 0.92), smoothstep(-0.15, 0.8, sun));

    // The edge is cut by the line of sight and not by the mesh, which makes it round and smooth.
    float offCentre = length(cross(normalize(worldPosition - eye), _Centre - eye));
    return vec4(ground * light, 1.0) * (1.0 - smoothstep(_Radius - 0.012, _Radius, offCentre));
}
