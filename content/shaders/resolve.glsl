// Averages the SAMPLES samples of each pixel of a multisampled picture, as a copy to a picture of one sample would.

uniform sampler2DMS samples;
out vec4 pixel;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
    {
        sum += texelFetch(samples, at, i);
    }

    pixel = sum / float(SAMPLES);
}
