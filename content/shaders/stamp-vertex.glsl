// A corner of a glyph or an icon.
layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 texelAndThickening;

uniform mat4 worldToClip;

out vec2 texel;
flat out float thickening;
flat out vec4 ink;

void main()
{
    texel = texelAndThickening.xy;
    thickening = texelAndThickening.z;
    ink = vec4(color.rgb * color.a, color.a);
    gl_Position = worldToClip * vec4(position, 1.0);
}
