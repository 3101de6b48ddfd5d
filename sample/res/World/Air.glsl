// The atmosphere: a haze toward the globe's edge and a glow beyond it, warm on the sun's side.
#pragma depth ignore
#pragma cull back
uniform vec3 _Centre = vec3(0.0, 0.0, 0.0);
uniform float _Radius = 1.65;

const vec2 toSun = vec2(-0.78, 0.62);

vec4 shade()
{
    vec3 sight = normalize(worldPosition - eye);
    vec3 nearest = eye + sight * dot(_Centre - eye, sight) - _Centre;
    float height = length(nearest) - _Radius;
    float sun = dot(nearest.xy, toSun) / _Radius * 0.5 + 0.5;

    float density = height < 0.0 ? exp(height * 7.0) : exp(-height * 8.0) * smoothstep(0.52, 0.3, height);
    vec3 hue = mix(mix(vec3(0.36, 0.3, 0.75), vec3(0.3, 0.8, 0.78), smoothstep(0.1, 0.65, sun)), vec3(1.0, 0.87, 0.6), smoothstep(0.7, 1.05, sun));
    return vec4(hue, 0.7) * density * mix(0.5, 0.85, sun);
}
