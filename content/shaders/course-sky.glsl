// From the fog's colour at the horizon, through uMiddle, to uColor overhead.
#include "sky-vertex"

#fragment
uniform vec3 uMiddle;

void main() {
    float height = normalize(vDirection).y;
    vec3 low = mix(uFogColor * 1.03, uMiddle, smoothstep(.02, .2, height));
    fragColor = vec4(mix(low, uColor.rgb, smoothstep(.12, .48, height)), 1);
}
