in vec2 quadUv;
in vec4 quadSrgb;

uniform sampler2D mainTexture;

out vec4 pixel;

// The bias keeps lettering and icons crisp when they are drawn smaller than their texture.
void main() {
    pixel = quadSrgb * texture(mainTexture, quadUv, -0.5);
}
