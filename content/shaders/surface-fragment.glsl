// The pixels of every surface; see surface-vertex. What comes out is premultiplied.

#ifdef CASTER
void main()
{
}
#else

in vec4 shaded;
#ifdef LIT
in vec3 sunlit;
#endif
#ifdef SHADOW_TAPS
in vec3 shadowPoint;
#if SHADOW_TAPS > 1
in vec2 leafPoint;
#endif
#endif
#if defined(SOFT) || defined(TEXTURED)
in vec2 uv;
#endif
#ifdef BLENDED
in float blendedGlow;
#endif
#if defined(GLOSS) || defined(WATER)
in vec3 worldPoint;
in vec4 facingAndGloss;
#endif

uniform sampler2D picture;
uniform sampler2DShadow shadows;
uniform sampler2D depths; // of the scenery alone, as the sun sees it
uniform sampler2D noise;
uniform vec4 eyeAndTime;
uniform vec4 toSunAndBias;
uniform vec4 sunAndClouds;
uniform vec4 skyAndWind;
uniform vec4 hazeAndLamps;
uniform vec4 pixelRules; // 1 if the picture's alpha is coverage and 0 if glow; the taps' spread; the map's depth

layout(location = 0, index = 0) out vec4 pixel;
#ifdef BLENDED
layout(location = 0, index = 1) out vec4 cover; // how much of what lies behind is hidden
#endif

float sunshine()
{
#ifndef SHADOW_TAPS
    return 1.0;
#elif SHADOW_TAPS == 1
    return texture(shadows, shadowPoint);
#else
    // Scenery that casts a shadow from high up is foliage: flecks of sun come through it.
    float above = (shadowPoint.z - textureLod(depths, shadowPoint.xy, 0.0).r) * pixelRules.z;
    vec4 leaves = texture(noise, leafPoint);
    float fleck = smoothstep(1.8, 3.0, above) * smoothstep(0.5, 0.7, leaves.a * 0.7 + leaves.b * 0.3);

    vec3 spread = vec3(pixelRules.yy, 0.0);
    float open = texture(shadows, shadowPoint + spread * vec3(0.26, 0.97, 0.0))
        + texture(shadows, shadowPoint + spread * vec3(0.71, -0.71, 0.0))
        + texture(shadows, shadowPoint + spread * vec3(-0.97, -0.26, 0.0));
    return mix(open / 3.0, 1.0, 0.75 * fleck);
#endif
}

#ifdef GLOSS
vec3 glint(float sun)
{
    vec3 normal = normalize(facingAndGloss.xyz);
    vec3 mirrored = reflect(normalize(worldPoint - eyeAndTime.xyz), normal);
    float toward = max(dot(mirrored, toSunAndBias.xyz), 0.0);
    toward *= toward;
    toward *= toward;
    float sky = smoothstep(0.45, 1.0, mirrored.y);
    return facingAndGloss.w * (sunAndClouds.rgb * (sun * (0.12 * toward + 0.6 * toward * toward * toward * toward))
        + skyAndWind.rgb * (0.3 * sky));
}
#endif

#ifdef WATER
// Two sheets of noise drift across each other; where they meet at the same height, light gathers into lines.
vec4 ripple(vec3 water, float sun)
{
    float time = eyeAndTime.w;
    vec2 place = worldPoint.xz + worldPoint.y * vec2(0.3, 0.4);
    float fall = (1.0 - abs(facingAndGloss.y)) * time * 0.25;
    vec4 broad = texture(noise, place * 0.045 + time * vec2(0.008, 0.005) + fall);
    vec4 fine = texture(noise, place * 0.085 + broad.gb * 0.05 - time * vec2(0.011, -0.007) + fall);
    float lines = (1.0 - smoothstep(0.0, 0.055, abs(broad.r - fine.r))) * smoothstep(0.35, 0.7, fine.g);
    float sparkle = smoothstep(0.7, 0.76, fine.a * broad.a * 1.25) * sun;
    float clear = 1.0 - clamp((distance(worldPoint, eyeAndTime.xyz) - hazeAndLamps.x) * hazeAndLamps.y, 0.0, 1.0);
    vec3 light = water * (0.3 * (broad.r + fine.b - 1.0)) + sqrt(skyAndWind.rgb) * (lines * (0.12 + 0.16 * sun))
        + sunAndClouds.rgb * (0.5 * sparkle);
    return vec4(light, 0.5 * sparkle) * clear;
}
#endif

void main()
{
    vec4 color = shaded;
#ifdef BLENDED
    float glow = blendedGlow;
#else
    float glow = shaded.a;
#endif
#ifdef LIT
    float sun = sunshine();
    color.rgb = mix(shaded.rgb, sunlit, sun);
#endif
#ifdef GLOSS
    color.rgb += glint(sun);
#endif
#ifdef WATER
    vec4 light = ripple(color.rgb, sun);
    color.rgb += light.rgb;
    glow += light.a;
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    color.rgb *= texel.rgb / max(texel.a, 0.004);
    color.a *= texel.a;
#endif
#ifdef SOFT
    color.a *= 1.0 - smoothstep(0.15, 1.0, length(uv));
#endif

#ifdef BLENDED
    pixel = vec4(color.rgb, max(glow, pixelRules.x)) * color.a;
    cover = vec4(color.a);
#else
    pixel = vec4(color.rgb, max(glow, pixelRules.x));
#endif
}
#endif
