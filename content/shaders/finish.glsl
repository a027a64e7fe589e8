// Turns the main camera's picture into what is shown: depth of field (FOCUS), bloom (BLOOM) and the vignette.
// With SHADE it reads no picture, and gives only the vignette, to be laid over one.

in vec2 uv;
uniform sampler2D picture;
uniform sampler2D blurred;
uniform sampler2D depths;
uniform sampler2D glow;
uniform vec4 strengths; // vignette, bloom, blur
uniform vec4 focus;     // its distance, 1 / its range, the camera's near and far
out vec4 pixel;

const vec3 Dusk = vec3(0.05, 0.09, 0.14);

void main()
{
    vec2 offCenter = uv - 0.5;
    float dark = strengths.x * smoothstep(0.06, 0.55, dot(offCenter, offCenter));
#ifdef SHADE
    pixel = vec4(Dusk, 1.0) * dark;
#else
    vec4 drawn = texelFetch(picture, ivec2(gl_FragCoord.xy), 0);
    vec3 color = drawn.rgb;
#ifdef FOCUS
    float depth = texelFetch(depths, ivec2(gl_FragCoord.xy), 0).r;
    float away = focus.z * focus.w / (focus.w - depth * (focus.w - focus.z));
    color = mix(color, texture(blurred, uv).rgb, strengths.z * smoothstep(0.15, 1.0, abs(away - focus.x) * focus.y));
#endif
#ifdef BLOOM
    // Light is added where there is room for it, and least to what glows, which keeps its colour and gains a halo.
    color += texture(glow, uv).rgb * (strengths.y * (1.0 - 0.75 * drawn.a)) * (1.05 - color);
#endif
    pixel = vec4(mix(color, Dusk, dark), 1.0);
#endif
}
