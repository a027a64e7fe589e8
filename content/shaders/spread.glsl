// A Gaussian blur along one line: nine pixels wide, read as five taps that fall between them.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 stride;
out vec4 pixel;

vec4 pair(float away)
{
    return texture(picture, uv + stride.xy * away) + texture(picture, uv - stride.xy * away);
}

void main()
{
    pixel = 0.2 * texture(picture, uv) + 0.3 * pair(1.41) + 0.1 * pair(3.29);
}
