// Lays the corner of a premultiplied picture over the surface.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 cornerAndOpacity;
out vec4 pixel;

void main()
{
    pixel = texelFetch(picture, ivec2(gl_FragCoord.xy - cornerAndOpacity.xy), 0) * cornerAndOpacity.z;
}
