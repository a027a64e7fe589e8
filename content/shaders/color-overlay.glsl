// An image effect: blends the picture toward a colour by that colour's alpha.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 _Color;
out vec4 pixel;

void main()
{
    pixel = vec4(mix(texture(picture, uv).rgb, _Color.rgb, clamp(_Color.a, 0.0, 1.0)), 1.0);
}
