in vec2 quadUv;
in vec4 quadSrgb;

uniform sampler2D mainTexture;

#ifdef SCREEN
// A quad on the screen takes its picture from one of four, so that one call can draw a whole screen.
flat in int quadPage;

uniform sampler2D secondTexture;
uniform sampler2D thirdTexture;
uniform sampler2D fourthTexture;
#endif

out vec4 pixel;

// The bias keeps lettering and icons crisp when they are drawn smaller than their texture.
void main() {
#ifdef SCREEN
    // A quad keeps to one picture, so each branch is taken by whole quads of pixels.
    vec4 picture;
    if (quadPage == 0)
        picture = texture(mainTexture, quadUv, -0.5);
    else if (quadPage == 1)
        picture = texture(secondTexture, quadUv, -0.5);
    else if (quadPage == 2)
        picture = texture(thirdTexture, quadUv, -0.5);
    else
        picture = texture(fourthTexture, quadUv, -0.5);
    pixel = quadSrgb * picture;
#else
    pixel = quadSrgb * texture(mainTexture, quadUv, -0.5);
#endif
}
