#ifdef CUTOUT
uniform sampler2D mainTexture;
in vec2 surfaceUv;
#endif

void main() {
#ifdef CUTOUT
    if (texture(mainTexture, surfaceUv).a < 0.5)
        discard;
#endif
}
