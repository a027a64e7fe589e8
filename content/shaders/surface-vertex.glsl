// Every surface of the world. The renderer defines some of LIT, GLOSS, WATER, SOFT, TEXTURED, BEND, BLENDED, CASTER and
// SHADOW_TAPS before it. The models are faceted, so nearly all the lighting is done here, once for each corner: a pixel
// only chooses between the colour in the shade and the colour in the sun.

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndSway;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 uvAndGlow;

uniform mat4 localToWorld;
uniform mat4 normalToWorld;
uniform vec4 tint;
uniform vec4 emissionAndGloss;

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec4 eyeAndTime;
uniform vec4 toSunAndBias;
uniform vec4 sunAndClouds;
uniform vec4 skyAndWind;
uniform vec4 haze;          // its colour
uniform vec4 hazeAndLamps;  // where the haze starts, 1 / its depth, the number of lamps, the bounce light
uniform vec4 grade;         // tint, saturation
uniform vec4 lampPlaces[4]; // position, 1 / range squared
uniform vec4 lampColors[4];

uniform mat4 _bendMatrix;
uniform vec4 _minHeight;
uniform vec4 _Position;
uniform vec4 _EndPosition;
uniform vec4 _SmearPCT;

#ifndef CASTER
out vec4 shaded; // alpha: the opacity, or for an opaque surface its glow
#endif
#ifdef LIT
out vec3 sunlit;
#endif
#ifdef SHADOW_TAPS
out vec3 shadowPoint;
#if SHADOW_TAPS > 1
out vec2 leafPoint;
#endif
#endif
#if defined(SOFT) || defined(TEXTURED)
out vec2 uv;
#endif
#ifdef BLENDED
out float blendedGlow;
#endif
#if defined(GLOSS) || defined(WATER)
out vec3 worldPoint;
out vec4 facingAndGloss;
#endif

const vec3 Luma = vec3(0.3, 0.59, 0.11);

// Like a sine with a period of 1, at a fraction of the cost.
vec4 wave(vec4 phase)
{
    vec4 t = abs(fract(phase) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

#ifdef BEND
void bend(inout vec3 point, inout vec3 normal)
{
    // The foot stays planted and the lean grows with the height above it, which curves the stem.
    float height = clamp(point.y - _minHeight.x, 0.0, 1.0);
    float lean = 0.7 * height * (2.0 - height);
    point = mix(point, (_bendMatrix * vec4(point, 1.0)).xyz, lean);
    normal = mix(normal, mat3(_bendMatrix) * normal, lean);

    // The side nearest the target sets off first, and the rest is drawn after it.
    vec3 offset = point - _Position.xyz;
    vec3 way = _EndPosition.xyz - _Position.xyz;
    float lead = clamp(0.35 + 0.5 * dot(offset, way) / (length(way) + 0.01) + 0.3 * height, 0.0, 1.0);
    float drawn = smoothstep(0.0, 1.0, _SmearPCT.x * 1.7 - 0.7 * (1.0 - lead));
    point = mix(point, _EndPosition.xyz + offset * 0.45, drawn);
}
#endif

#ifdef LIT
vec3 lampLight(vec3 point, vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < int(hazeAndLamps.z); i++)
    {
        vec3 toLamp = lampPlaces[i].xyz - point;
        float squared = dot(toLamp, toLamp) + 0.01;
        float reach = max(1.0 - squared * lampPlaces[i].w, 0.0);
        float facing = max(0.35 + 0.65 * dot(normal, toLamp) * inversesqrt(squared), 0.0);
        light += lampColors[i].rgb * (reach * reach * facing);
    }
    return light;
}

// From light to what the screen shows, easing into white instead of clipping.
vec3 develop(vec3 albedo, vec3 light)
{
    vec3 seen = albedo * sqrt(light);
    vec3 excess = clamp(seen - 0.85, 0.0, 0.3);
    return min(seen, 1.15) - excess * excess / 0.6;
}
#endif

void main()
{
    vec3 point = (localToWorld * vec4(position, 1.0)).xyz;
    vec3 normal = mat3(normalToWorld) * normalAndSway.xyz;
#ifdef BEND
    bend(point, normal);
#endif

#ifdef CASTER
    gl_Position = worldToClip * vec4(point, 1.0);
#else
    // Slow gusts that roll across the garden, a quicker flutter, and two drifts of cloud.
    float time = eyeAndTime.w;
    vec4 waves = wave(point.x * vec4(0.05, 0.43, 0.023, -0.031) + point.z * vec4(0.03, 0.37, 0.037, 0.019)
        - time * vec4(0.2, 0.55, 0.016, -0.011));
    vec3 still = point;
    point += normalAndSway.w * skyAndWind.w
        * (waves.x * vec3(0.1, 0.0, 0.05) + waves.y * (0.6 + 0.4 * waves.x) * vec3(0.03, 0.015, -0.035));
    gl_Position = worldToClip * vec4(point, 1.0);

    vec4 base = color * tint;
    base.rgb = mix(vec3(dot(base.rgb, Luma)), base.rgb, grade.w) * grade.rgb;

    // Far more light than a screen can show turns into the surface's own colour, so a blazing ruby is still red.
    float blaze = smoothstep(1.0, 8.0, max(emissionAndGloss.r, max(emissionAndGloss.g, emissionAndGloss.b)));
    vec3 emission = mix(min(emissionAndGloss.rgb, 1.0), base.rgb * 0.14, blaze);
    float glow = max(uvAndGlow.z, blaze);
    vec3 toEye = eyeAndTime.xyz - point;
    float away = length(toEye);
    float hazy = clamp((away - hazeAndLamps.x) * hazeAndLamps.y, 0.0, 1.0);

#ifdef LIT
    normal *= inversesqrt(dot(normal, normal) + 1e-12);

    // Cool light from the sky above, and warm light thrown back by the sunlit ground below.
    vec3 bounce = (skyAndWind.rgb * 0.4 + sunAndClouds.rgb * vec3(0.13, 0.13, 0.07)) * hazeAndLamps.w;
    vec3 ambient = mix(bounce, skyAndWind.rgb, 0.55 + 0.45 * normal.y);

    // Some of it has been to and fro between like surfaces and taken their hue: without that, shaded soil turns grey.
    ambient = ambient * (0.7 + 0.3 * base.rgb / (dot(base.rgb, Luma) + 0.01)) + lampLight(point, normal);
    float grazing = 1.0 - clamp(dot(normal, toEye) / away, 0.0, 1.0);
    ambient += (skyAndWind.rgb + sunAndClouds.rgb) * (grazing * grazing * grazing * (0.1 + emissionAndGloss.w * 0.6));

    float clouds = 1.0 - sunAndClouds.w * smoothstep(0.2, 1.5, waves.z + waves.w);
    vec3 sun = sunAndClouds.rgb * (max(dot(normal, toSunAndBias.xyz), 0.0) * clouds);
    vec3 own = base.rgb * 1.08;
    shaded.rgb = mix(mix(develop(base.rgb, ambient), own, glow) + emission, haze.rgb, hazy);
    sunlit = mix(mix(develop(base.rgb, ambient + sun), own, glow) + emission, haze.rgb, hazy);
#else
    shaded.rgb = mix(base.rgb + emission, haze.rgb, hazy);
#endif

    glow = min(glow + max(emission.r, max(emission.g, emission.b)), 1.0) * (1.0 - hazy);
#ifdef BLENDED
    shaded.a = base.a * (1.0 - hazy * hazy);
    blendedGlow = glow;
#else
    shaded.a = glow;
#endif
#ifdef SHADOW_TAPS
    // Looked up where the surface would be without wind, as its shadow was drawn, and a little off it.
    shadowPoint = (worldToShadow * vec4(still + normal * toSunAndBias.w, 1.0)).xyz;
#if SHADOW_TAPS > 1
    // Where the sunbeam through this point meets the ground, moved by the gusts.
    leafPoint = (still.xz - toSunAndBias.xz * still.y / max(toSunAndBias.y, 0.2)) * 0.055
        + skyAndWind.w * (waves.x * vec2(0.006, 0.003) + waves.y * vec2(0.0015, -0.0015));
#endif
#endif
#if defined(SOFT) || defined(TEXTURED)
    uv = uvAndGlow.xy;
#endif
#if defined(GLOSS) || defined(WATER)
    worldPoint = point;
    facingAndGloss = vec4(normal, emissionAndGloss.w);
#endif
#endif
}
