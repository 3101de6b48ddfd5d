// Stays solid through most of a fade and then goes quickly: for words that begin to fade before anyone could have read them.
uniform float _Hold = 5.0;

vec4 shade()
{
    return texture(_Texture, uv) * color * min(_Hold, 1.0 / max(color.a, 0.001));
}
