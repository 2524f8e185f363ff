// From the fog's colour at the horizon to uColor overhead.
#include "sky-vertex"

#fragment
void main() {
    float height = max(normalize(vDirection).y, 0.);
    fragColor = vec4(mix(uFogColor, uColor.rgb, 1. - exp(-height * 4.2)), 1);
}
