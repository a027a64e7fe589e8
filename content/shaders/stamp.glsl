// Draws from a distance field, with an edge that is one pixel soft at any size.
uniform sampler2D picture;
uniform vec4 field; // texels to where the distances run out, size of a texel

in vec2 texel;
flat in float thickening;
flat in vec4 ink;
out vec4 result;

void main()
{
    float inside = (texture(picture, texel * field.yz).r - 0.5) * 2.0 * field.x + thickening;

    // Kept within the field, so that the empty corners of a very small glyph stay empty.
    float pixel = min(length(dFdx(texel)), 2.0 * (field.x - thickening));
    result = ink * clamp(0.5 + inside / pixel, 0.0, 1.0);
}
