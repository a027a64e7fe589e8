// A rounded rectangle over its lip and its shadow; with FLAT a plain one, with PICTURE one that shows a texture.
// Colours are premultiplied.
uniform vec4 box;
uniform vec4 shape; // corner radius, width of a pixel, width of the border, opacity
uniform vec4 depth; // lip, blur of the shadow, drop of the shadow
uniform vec4 topColor, bottomColor, borderColor, lipColor, shadowColor;
uniform sampler2D picture;

in vec2 fromMiddle;
out vec4 result;

// How far outside the rectangle this pixel is, were the rectangle lowered by so much.
float outside(float drop)
{
    vec2 corner = abs(fromMiddle + vec2(0.0, drop)) - box.zw + shape.x;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - shape.x;
}

float cover(float distance)
{
    return clamp(0.5 - distance / shape.y, 0.0, 1.0);
}

void main()
{
#if defined(FLAT)
    result = topColor;
#elif defined(PICTURE)
    result = texture(picture, fromMiddle / box.zw * 0.5 + 0.5) * topColor * cover(outside(0.0));
#else
    float edge = outside(0.0);
    vec4 face = mix(bottomColor, topColor, fromMiddle.y / box.w * 0.5 + 0.5);
    vec4 rim = shape.z > 0.0 ? borderColor + face * (1.0 - borderColor.a) : face;
    face = mix(rim, face, cover(edge + shape.z));

    float shade = 1.0 - smoothstep(-depth.y, depth.y, outside(depth.z));
    vec4 lip = lipColor * cover(outside(depth.x));
    vec4 behind = lip + shadowColor * shade * (1.0 - lip.a);
    result = mix(behind, face, cover(edge)) * shape.w;
#endif
}
