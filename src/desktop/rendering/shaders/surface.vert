layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 6) in float clearance;

#ifdef SKINNED
layout(location = 4) in ivec4 bones;
layout(location = 5) in vec4 weights;

layout(std140) uniform Skeleton {
    mat4 boneToWorld[MAX_BONES];
};
#else
uniform mat4 localToWorld;
#endif

uniform vec4 textureTransform;
uniform vec4 tintSrgb;

#ifdef TEXTURED
out vec2 surfaceUv;
#endif

#ifdef DEPTH_ONLY
uniform mat4 worldToMap;
#else
out vec3 worldPosition;
out vec3 worldNormal;
out vec4 surfaceSrgb;
out float sceneryClearance;
#endif

void main() {
#ifdef SKINNED
    mat4 localToWorld = boneToWorld[bones.x] * weights.x + boneToWorld[bones.y] * weights.y
        + boneToWorld[bones.z] * weights.z + boneToWorld[bones.w] * weights.w;
#endif
    vec4 world = vec4((localToWorld * vec4(position, 1.0)).xyz, 1.0);

#ifdef TEXTURED
    surfaceUv = uv * textureTransform.xy + textureTransform.zw;
#endif

#ifdef DEPTH_ONLY
    gl_Position = worldToMap * world;
#else
    // Dividing by the squared scale gives the inverse transpose of a matrix without skew.
    mat3 axes = mat3(localToWorld);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    worldNormal = normalize(axes * (normal / max(squaredScale, 1e-12)));
    worldPosition = world.xyz;
    sceneryClearance = clearance;
    surfaceSrgb = color * tintSrgb;
    gl_Position = worldToClip * world;
#endif
}
