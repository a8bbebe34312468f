layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
#ifdef SCREEN
layout(location = 3) in float page;

flat out int quadPage;
#endif

out vec2 quadUv;
out vec4 quadSrgb;

void main() {
    quadUv = uv;
#ifdef SCREEN
    quadPage = int(page + 0.5);
    quadSrgb = color;
    gl_Position = vec4(position, 1.0);
#else
    quadSrgb = vec4(color.rgb, color.a * (1.0 - fogAt(distance(position, eye))));
    gl_Position = worldToClip * vec4(position, 1.0);
#endif
}
