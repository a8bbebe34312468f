in vec3 worldPosition;
in vec3 worldNormal;
in vec4 surfaceSrgb;
in float sceneryClearance;

#ifdef TEXTURED
in vec2 surfaceUv;
uniform sampler2D mainTexture;
#endif

#ifdef MAPPED
uniform sampler2D emissionMap;
uniform sampler2D finishMap;
#endif

uniform sampler2DShadow sceneryShadow;
uniform sampler2DShadow actorShadow;
uniform vec2 finish; // metallic, smoothness
uniform vec3 emission;

out vec4 pixel;

// How much of the sun reaches a point, from taps on a sunflower spiral. The point is lifted off its surface, or a
// wide blur would find that very surface in the way; `clearance` skips the metres next to it as well.
float sunlightIn(sampler2DShadow map, mat4 worldToMap, vec4 blur, int taps, vec3 lift, float clearance) {
    vec3 place = (worldToMap * vec4(worldPosition + lift * blur.z, 1.0)).xyz;
    place.z = min(place.z - (clearance + blur.z * 0.6) * blur.w, 1.0);
    if (taps == 1)
        return textureLod(map, place, 0.0);
    float sum = 0.0;
    for (int i = 0; i < taps; i++) {
        float angle = float(i) * 2.399963;
        vec2 offset = vec2(cos(angle), sin(angle)) * sqrt((float(i) + 0.5) / float(taps));
        sum += textureLod(map, vec3(place.xy + offset * blur.xy, place.z), 0.0);
    }
    return sum / float(taps);
}

float sunlight(vec3 normal, float facing) {
    if (facing <= 0.0)
        return 0.0;
#ifdef ACTOR
    // A body's shadow may come from its coarser far version, which pokes through the skin here and there.
    const float clearance = SELF_SHADOW_CLEARANCE;
#else
    const float clearance = 0.0;
#endif
    vec3 lift = normal * (1.5 - facing);
    float open = sunlightIn(sceneryShadow, worldToSceneryShadow, sceneryShadowBlur, SCENERY_TAPS, lift, sceneryClearance);
    if (open <= 0.0)
        return 0.0;

    // Moving shadows fade out toward the edge of their map.
    vec2 fromMiddle = abs((worldToActorShadow * vec4(worldPosition, 1.0)).xy - 0.5);
    float reach = clamp((0.5 - max(fromMiddle.x, fromMiddle.y)) * 20.0, 0.0, 1.0);
    if (reach <= 0.0)
        return open;
    float pastActors = sunlightIn(actorShadow, worldToActorShadow, actorShadowBlur, ACTOR_TAPS, lift, clearance);
    return open * mix(1.0, pastActors, reach);
}

// Sky from above and bounce from below, a little brighter on the sun's side so that walls in shade still differ.
vec3 fillLight(vec3 normal) {
    float downward = 0.5 - 0.5 * normal.y;
    return mix(skyFill, groundFill * 0.8, downward * downward) * (1.0 + 0.16 * dot(normal.xz, toSun.xz));
}

// The fixed count lets the loop unroll: a software renderer reads uniforms slowly by a variable index.
vec3 lampLight(vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < MAX_LAMPS; i++) {
        if (i < lampCount) {
            vec3 toLamp = lampPlaces[i].xyz - worldPosition;
            float squared = dot(toLamp, toLamp) + 1e-6;
            float share = squared * lampPlaces[i].w;
            float window = max(1.0 - share, 0.0);
            float facing = max(dot(normal, toLamp) * inversesqrt(squared) * 0.8 + 0.2, 0.0);
            sum += lampColors[i].rgb * (facing * window * window / (1.0 + 6.0 * share));
        }
    }
    return sum;
}

// A body hides the sky from the ground under it, which is all that grounds it where there is no sun.
float skyPastBodies() {
    float open = 1.0;
    for (int i = 0; i < MAX_FOOTPRINTS; i++) {
        vec3 away = (worldPosition - footprints[i].xyz) * vec3(1.0, 0.8, 1.0);
        float near = max(1.0 - dot(away, away) * 1.7, 0.0);
        open -= near * near * footprints[i].w;
    }
    return max(open, 0.4);
}

// What a polished surface mirrors: bright sky over darker ground, blurred by its roughness.
vec3 surroundings(vec3 direction, float roughness) {
    float skyward = clamp(0.5 + direction.y / (0.12 + 1.6 * roughness), 0.0, 1.0);
    return mix(groundFill * 0.7, skyFill * 1.5 + sunColor * 0.22, skyward);
}

float highlight(vec3 normal, vec3 toEye, float roughness) {
    float width = max(roughness * roughness, 0.035);
    float aligned = max(dot(normal, normalize(toSun + toEye)), 0.0);
    float lobe = width / (aligned * aligned * (width * width - 1.0) + 1.0);
    return min(lobe * lobe * 0.3, 40.0);
}

vec3 shade(vec3 albedo, vec3 normal, vec3 toEye, float metallic, float smoothness) {
    float facing = dot(normal, toSun);
    float open = sunlight(normal, facing);
    // Fuller than the cosine, so that a low sun still floods the ground and round shapes stay bright to their edge.
    float slope = max(facing, 0.0);
    vec3 sun = sunColor * (open * slope * (1.55 - 0.55 * slope) * min(slope * 5.0, 1.0));
    vec3 fill = fillLight(normal);
    // Shade takes its neighbours' colour, which is mostly its own: without this, blue fill turns ochre to mud.
    vec3 hue = albedo / (max(albedo.r, max(albedo.g, albedo.b)) + 0.02);
    vec3 bounce = groundFill * hue * (0.36 - 0.24 * open * slope);
    vec3 light = sun * 0.86 + fill * (1.0 - 0.55 * open * slope) + bounce;
#ifndef ACTOR
    if (normal.y > 0.5)
        light *= mix(skyPastBodies(), 1.0, 0.4 * open);
#endif
    if (lampCount > 0)
        light += lampLight(normal);

    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    float grazing = edge * edge * edge;
#ifdef ACTOR
    // A warm light from over the viewer's shoulder models a face that is in shade, and the shade's edge blushes.
    float key = max(dot(normal, normalize(toEye + vec3(toEye.z * 0.6, 0.55, toEye.x * -0.6))), 0.0);
    light += (dot(skyFill + groundFill, vec3(0.33)) * vec3(0.72, 0.54, 0.3) * key * key - fill * 0.2)
        * (1.0 - 0.85 * open * slope);
    light += albedo * fill * (0.35 * max(1.0 - abs(facing) * 2.2, 0.0));
#endif

    vec3 color = albedo * light * (1.0 - 0.72 * metallic);
    // Plaster, soil and cloth fill most of the picture, and their sheen would be too faint to see.
    if (smoothness + metallic > 0.205) {
        float roughness = 1.0 - smoothness;
        vec3 mirror = mix(vec3(0.04), albedo, metallic);
        vec3 gloss = (mirror + grazing * edge * smoothness * smoothness * 0.45) * mix(smoothness, 1.0, metallic);
        color += gloss * surroundings(reflect(-toEye, normal), roughness)
            + mirror * sun * (highlight(normal, toEye, roughness) * min(smoothness * 2.5, 1.0) * (1.0 - 0.6 * metallic));
    }

#ifdef ACTOR
    vec3 rimLight = skyFill * 1.4 + sunColor * (open * 0.7 + 0.15);
    color += (albedo * 0.95 + 0.06) * rimLight * (grazing * rimStrength * (normal.y * 0.6 + 1.0) * 1.5);
#endif
    return color;
}

void main() {
    // A product of sRGB colours is, near enough, the sRGB of their linear product: one conversion serves all three.
    vec4 base = surfaceSrgb;
#ifdef TEXTURED
    base *= texture(mainTexture, surfaceUv);
#endif
#ifdef CUTOUT
    if (base.a < 0.5)
        discard;
#endif

    vec3 toEye = eye - worldPosition;
    float metres = length(toEye);
    toEye /= metres;

#ifdef UNLIT
    pixel = vec4(mix(base.rgb, develop(hazeToward(-toEye)), fogAt(metres)), base.a);
#else
    vec2 surface = finish;
    vec3 glow = emission;
#ifdef MAPPED
    surface *= texture(finishMap, surfaceUv).ra;
    glow *= toLinear(texture(emissionMap, surfaceUv).rgb);
#endif
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    vec3 color = shade(toLinear(base.rgb), normal, toEye, surface.x, surface.y) + glow;
    pixel = vec4(develop(mix(color, hazeToward(-toEye), fogAt(metres))), base.a);
#endif
}
