// A slanted bar on a quad: the fill, and behind its end the part that was lost a moment ago.
uniform float _xuetiao = 1.0;
uniform float _xuetiaoYanchi = 1.0;
uniform vec4 _TopColor = vec4(0.56, 0.89, 0.82, 1.0);
uniform vec4 _BottomColor = vec4(0.16, 0.62, 0.6, 1.0);
uniform vec4 _TrailColor = vec4(1.0, 0.89, 0.64, 1.0);
uniform float _Slant = 0.04;     // how far the top edge leads the bottom one, as a share of the quad

// How much of this pixel lies between 0 and the end, so that edges are smooth at any size.
float within(float at, float end)
{
    float pixel = fwidth(at);
    return clamp((end - at) / pixel + 0.5, 0.0, 1.0) - clamp(-at / pixel + 0.5, 0.0, 1.0);
}

vec4 shade()
{
    // The quad is larger than the bar by a margin, in which the edges fade.
    vec2 at = (uv - vec2(0.02, 0.1)) / vec2(0.96, 0.8);
    float along = (at.x - _Slant * at.y) / (1.0 - _Slant);
    float filled = within(along, clamp(_xuetiao, 0.0, 1.0));
    float trailing = max(0.0, within(along, clamp(_xuetiaoYanchi, 0.0, 1.0)) - filled);
    vec4 fill = mix(_BottomColor, _TopColor, smoothstep(0.1, 0.8, at.y));
    return (premultiplied(fill) * filled + premultiplied(_TrailColor) * trailing) * within(at.y, 1.0) * color;
}
