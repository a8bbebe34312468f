in vec3 viewDirection;

uniform sampler2D mainTexture;

out vec4 pixel;

vec3 clearSky(vec3 direction, vec3 haze) {
    float low = 1.0 - max(direction.y, 0.0);
    low *= low;
    vec3 sky = mix(zenith, haze, low * low);
    float glow = max(dot(direction, toSun), 0.0);
    glow *= glow;
    glow *= glow;
    glow *= glow;
    float disc = smoothstep(0.9905, 0.9945, glow);
    return sky + sunColor * (glow * glow * glow * 0.4 + glow * 0.1 + disc * 3.0);
}

// Clouds lie on a dome. Where the cloud thins toward the sun and upward, its edge is lit; its belly is not.
vec3 withClouds(vec3 sky, vec3 direction, vec3 haze) {
    vec2 place = direction.xz / (direction.y + 0.3) * 0.3 + seconds * vec2(0.0011, 0.0004);
    float density = textureLod(mainTexture, place, 0.0).r;
    float ahead = textureLod(mainTexture, place + toSun.xz * 0.008 - direction.xz * 0.016, 0.0).r;
    float depth = density - mix(0.78, 0.22, cloudCover);

    float lit = smoothstep(-0.2, 0.14, density - ahead - depth * 0.2);
    vec3 belly = mix(zenith, haze, 0.72) * vec3(1.12, 1.0, 0.98);
    vec3 cloud = mix(belly, skyFill * 0.72 + sunColor * 0.8, lit);
    return mix(sky, cloud, smoothstep(0.0, 0.085, depth) * smoothstep(0.01, 0.17, direction.y) * 0.95);
}

void main() {
    vec3 direction = normalize(viewDirection);
    vec3 haze = hazeToward(direction);
    vec3 sky = clearSky(direction, haze);
    if (cloudCover > 0.0 && direction.y > 0.0)
        sky = withClouds(sky, direction, haze);

    // Half a step of noise hides the bands of an 8-bit gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.754877, 0.569840))) - 0.5;
    pixel = vec4(develop(sky) + grain / 255.0, 1.0);
}
