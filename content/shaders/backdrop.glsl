// A picture in place of the sky, cropped to cover the view.
#include "sky-vertex"

#fragment
void main() {
    vec2 picture = vec2(textureSize(uTexture, 0));
    vec2 shown = uViewport / picture;
    // Rows run up the window but down a render texture, so the line of sight says which way is down.
    float down = -sign(dFdy(dot(vDirection, uCameraUp)));
    vec2 uv = (screenUv() - .5) * vec2(1, down) * shown / max(shown.x, shown.y) + .5;
    fragColor = vec4(texture(uTexture, uv).rgb, 1);
}
