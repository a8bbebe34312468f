// What every shader of the world shares. Colours are linear unless their name says sRGB.

// Mirrors FrameUniforms.
layout(std140) uniform Frame {
    mat4 worldToClip;
    mat4 worldToSceneryShadow;
    mat4 worldToActorShadow;
    vec4 sceneryShadowBlur; // xy: radius in the map, z: radius in metres, w: map depth of one metre
    vec4 actorShadowBlur;
    vec3 eye;        float exposure;
    vec3 toSun;      float rimStrength;
    vec3 sunColor;   float cloudCover;
    vec3 skyFill;    float fogStart;
    vec3 groundFill; float fogRate;
    vec3 zenith;     float seconds;
    vec3 horizon;    int lampCount;
    vec4 lampPlaces[MAX_LAMPS]; // w: 1 / range squared
    vec4 lampColors[MAX_LAMPS];
    vec4 footprints[MAX_FOOTPRINTS]; // under the nearest bodies; w: how dark
};

vec3 toLinear(vec3 srgb) {
    return srgb * (srgb * (srgb * 0.305306 + 0.682171) + 0.012523);
}

// Leaves the mid-tones as they were painted, rolls the highlights off, and encodes for the screen.
vec3 develop(vec3 light) {
    const float knee = 0.62;
    light *= exposure;
    vec3 over = max(light - knee, 0.0);
    light = min(light, knee) + over * inversesqrt(1.0 + over * over / ((1.0 - knee) * (1.0 - knee)));
    // The sRGB curve to within two steps of 255, without the cost of pow.
    light = max(light, 0.0);
    return 1.238 * sqrt(light + 0.0005) - 0.2106 * light - 0.0277;
}

float fogAt(float metres) {
    return 1.0 - exp2(-max(metres - fogStart, 0.0) * fogRate);
}

// The sky at the horizon, which is also the fog: warmer toward the sun.
vec3 hazeToward(vec3 direction) {
    float glow = max(dot(direction, toSun), 0.0);
    return horizon * (1.0 + glow * glow * (sunColor * vec3(0.5, 0.36, 0.2) - vec3(0.0, 0.08, 0.2)));
}
