// The first step of a blur: averages the picture into a small one. With GLOW, only the light of what glows is kept.

in vec2 uv;
uniform sampler2D picture;
uniform vec4 stride; // a quarter of the small picture's pixel
out vec4 pixel;

vec3 tap(vec2 side)
{
    vec4 texel = texture(picture, uv + side * stride.xy);
#ifdef GLOW
    return texel.rgb * texel.a;
#else
    return texel.rgb;
#endif
}

void main()
{
    pixel = vec4(0.25 * (tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))), 1.0);
}
