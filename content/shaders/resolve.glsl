// Averages the samples of each pixel of a multisampled picture, as a copy to a picture of one sample would.

uniform sampler2DMS samples;
uniform vec4 count; // of samples a pixel
out vec4 pixel;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    int samplesEach = int(count.x);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < samplesEach; i++)
    {
        sum += texelFetch(samples, at, i);
    }

    pixel = sum / count.x;
}
