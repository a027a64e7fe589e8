// An image effect: blends the picture toward a blurred copy of itself.

in vec2 uv;
uniform sampler2D picture;
uniform sampler2D blurred;
uniform vec4 _Amount;
out vec4 pixel;

void main()
{
    pixel = vec4(mix(texture(picture, uv).rgb, texture(blurred, uv).rgb, _Amount.x), 1.0);
}
