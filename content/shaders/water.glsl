// Ponds and the sea: deeper with distance from the shore, with foam, ripples and, on WATER_REFLECTIVE, a mirror.
#include "course-maps"

#fragment
uniform sampler2D _ReflectionTex;
uniform vec4 _WaveOffset, _WaveScale4;
uniform float _WaterLocalUvX, _WaterLocalUvZ, _WaterLocalUvNX, _WaterLocalUvNZ;
uniform vec3 uSkyTint;

void main() {
    vec2 uv = mapUv(vWorld);
    vec2 beyond = abs(uv - clamp(uv, 0., 1.)) / uMap.zw;
    float shore = mix(texture(uEdges, uv).w, -40., ramp(0., 40., beyond.x + beyond.y));
    shore = beyond.x + beyond.y > 0. ? min(shore, -1.8) : shore;

    vec2 sway = vec2(_WaterLocalUvX, _WaterLocalUvZ), swell = vec2(_WaterLocalUvNX, _WaterLocalUvNZ);
    // The main texture's offset lets the first ripples drift against the second, as on flowing water.
    vec4 ripple = texture(_MainTex, (vWorld.xz * vec2(.6, 1.5) + sway) * _WaveScale4.xy + _WaveOffset.xy + uTiling.zw)
        + texture(_MainTex, (vWorld.xz * vec2(.6, 1.3) + swell) * _WaveScale4.zw + _WaveOffset.zw) - 1.;

    float glancing = pow(1. - normalize(uCameraPosition - vWorld).y, 3.);
#ifdef WATER_REFLECTIVE
    vec3 mirrored = texture(_ReflectionTex, screenUv() + ripple.ba * vec2(.02, .012)).rgb;
#else
    vec3 mirrored = mix(uSkyTint, uFogColor, glancing * .6 + ripple.b * .6);
#endif
    vec3 color = mix(SHALLOWS, DEEPS, smoothstep(-1., 6.5 + uLand.x * 2.6 * uLand.w, -shore));
    color = mix(color, mirrored * vec3(.8, .98, 1.05), (.24 + .5 * glancing) * (1. - .45 * uLand.w));
    color += ramp(.22, .34, ripple.a + ripple.g * .2) * .09 + ripple.b * .05;

    float lap = sin(uTime * .9 + ripple.b * 3.) * (.12 + .3 * uLand.w);
    float foam = ramp(-.6, -.3, shore + ripple.b * .5) * .6 + ramp(.2, .04, abs(shore + 1.3 + lap + ripple.b * 1.4)) * (.16 + .2 * uLand.w);
    fragColor = vec4(fogged(mix(color, vec3(1), foam)), ramp(.05, -.12, shore) * mix(.7, 1., ramp(0., -2.5, shore)));
}
