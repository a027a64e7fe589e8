// One quad of the interface, with no vertex data.
uniform mat4 localToClip;
uniform vec4 quad; // lowest corner, highest corner
uniform vec4 box;  // middle, half the size

out vec2 fromMiddle;

const vec2 corners[6] = vec2[](vec2(0, 0), vec2(1, 0), vec2(0, 1), vec2(0, 1), vec2(1, 0), vec2(1, 1));

void main()
{
    vec2 local = mix(quad.xy, quad.zw, corners[gl_VertexID]);
    fromMiddle = local - box.xy;
    gl_Position = localToClip * vec4(local, 0.0, 1.0);
}
