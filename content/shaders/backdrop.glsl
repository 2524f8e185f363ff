// A picture in place of the sky, cropped to cover the view.
#include "sky-vertex"

#fragment
void main() {
    vec2 picture = vec2(textureSize(uTexture, 0));
    vec2 shown = uViewport / picture;
    vec2 uv = (screenUv() - .5) * shown / max(shown.x, shown.y) + .5;
    fragColor = vec4(texture(uTexture, uv).rgb, 1);
}
