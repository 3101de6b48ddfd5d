// A picture whose clear parts are left out, so that the rest can write depth for the focus blur.
#pragma depth write
#pragma cull none

vec4 shade()
{
    vec4 picture = texture(_Texture, uv) * color;
    if (picture.a < 0.4) discard;
    return picture;
}
