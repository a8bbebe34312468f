uniform mat4 screenToDirection;

out vec3 viewDirection;

// One triangle that covers the screen, on the far plane.
void main() {
    vec2 corner = vec2(gl_VertexID == 2 ? 3.0 : -1.0, gl_VertexID == 1 ? 3.0 : -1.0);
    viewDirection = mat3(screenToDirection) * vec3(corner, 1.0);
    gl_Position = vec4(corner, 1.0, 1.0);
}
