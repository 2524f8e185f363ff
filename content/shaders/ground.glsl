// Paints every kind of ground from its distance map. OUTFIELD is the land beyond the maps; UNLIT drops the fine grain.
#include "course-maps"

#fragment
uniform sampler2D _LightTex; // sun, open sky, wildness, bare rock
uniform vec2 uForward;
uniform float uTeesEnd; // how far along uForward the tees give way to the green
uniform vec4 _LightCol;

// The same widths decide the ball's lie.
const float FRINGE_WIDTH = 1.4, SEMI_ROUGH_WIDTH = 3.2, COLLAR_WIDTH = 4.2;

float inside(float distance, float pixel) {
    return clamp(.5 - distance / pixel, 0., 1.);
}

float stripes(float across, float blur) {
    return clamp((abs(fract(across) - .5) - .25) / blur, -1., 1.);
}

vec3 mown(vec3 color, vec4 edge, vec4 pixel, vec4 fine, vec4 broad) {
    float metresAPixel = length(fwidth(vWorld.xz));
    vec2 drawn = vec2(dot(vWorld.xz, vec2(uForward.y, -uForward.x)), dot(vWorld.xz, uForward));

    float semi = max(inside(edge.x - SEMI_ROUGH_WIDTH, pixel.x), inside(edge.y - COLLAR_WIDTH, pixel.y));
    color *= 1. - .13 * ramp(1.1, 0., min(edge.x - SEMI_ROUGH_WIDTH, edge.y - COLLAR_WIDTH));
    color = mix(color, SEMI_ROUGH * (1. + fine.r * .42 + broad.g * .16 + broad.b * .06) * (1. - .07 * ramp(.6, 0., edge.x)), semi);

    float blur = .012 + metresAPixel * .05;
    float mowing = stripes(dot(drawn, vec2(-.42, .91)) / 15., blur) * .06 + stripes(dot(drawn, vec2(.91, .42)) / 15., blur) * .014;
    color = mix(color, FAIRWAY * (1.02 + mowing + fine.r * .26 + broad.g * .07 + broad.b * .06), inside(edge.x, pixel.x));
    color = mix(color, FRINGE * (1. + fine.r * .34 + broad.g * .08 - .09 * ramp(.25, 0., edge.y)), inside(edge.y - FRINGE_WIDTH, pixel.y));

    blur = .012 + metresAPixel * .2;
    float checks = stripes(drawn.x / 3., blur) + stripes(drawn.y / 3., blur);
    vec3 green = GREEN * (1. + checks * .017 + fine.g * .17 + fine.r * .1 + broad.b * .05);
    vec3 tee = mix(FAIRWAY, GREEN, .4) * (1. + stripes(drawn.x / 1.8, blur * 3.) * .018 + fine.g * .16 + fine.r * .24 + broad.g * .1 + broad.a * .06);
    return mix(color, (drawn.y < uTeesEnd ? tee : green) * (1. - .04 * ramp(-2., 0., edge.y)), inside(edge.y, pixel.y));
}

vec3 bunker(vec3 color, float edge, float pixel, vec4 fine, vec4 broad) {
    color = mix(color, SEMI_ROUGH * (1.1 + fine.r * .44 + broad.g * .2), ramp(1.3, .9, edge) * .8);
    color = mix(color, SOIL, inside(edge - .16, pixel));
    float raked = stripes(edge * 1.3 + broad.b, .25 + pixel * 1.5) * .016;
    vec3 sand = SAND * (.97 + fine.g * .09 + broad.g * .04 + raked) * mix(vec3(1), vec3(.88, .8, .68), ramp(-1.4, 0., edge));
    return mix(color, sand, inside(edge, pixel));
}

void main() {
    vec4 broad = texture(_MainTex, mat2(.8, .6, -.6, .8) * vWorld.xz * .045, -.5) - .5;
#if defined(UNLIT) || defined(OUTFIELD)
    vec4 fine = vec4(0);
#else
    vec4 fine = texture(_MainTex, vWorld.xz * .62, -1.4) - .5;
#endif
#ifdef OUTFIELD
    vec4 light = vColor;
    vec4 edge = vec4(99, 99, 99, (vWorld.y - uLand.z) * (uLand.x + 1.));
#else
    vec4 light = texture(_LightTex, mapUv(vWorld), -.5);
    vec4 edge = texture(uEdges, mapUv(vWorld));
#endif
    vec4 pixel = max(fwidth(edge) * 1.3, .02);
    edge += fine.r * vec4(.08, .04, .08, .1) + broad.g * vec4(.06, 0, .06, .5);

    vec3 color = mix(ROUGH, DEEP_ROUGH, light.b) * (1. + (fine.r * .55 + broad.g * .34 + broad.b * .16) * uLand.y);
    color.r += broad.a * .06;
    float strata = stripes(vWorld.y * .45 + broad.b * 1.6, .2) * .06;
    color = mix(color, ROCK * (.92 + strata + broad.g * .4 + fine.g * .15), ramp(.35, .55, light.a + broad.a * .7 * light.a));
    color = mix(color, SOIL, inside(edge.w - uLand.x - .25, pixel.w) * (uLand.x < 3. ? .7 : .15));
    vec3 shore = SAND * mix(vec3(.7, .68, .56), vec3(.95, .92, .85), ramp(0., .6 + uLand.x * .25, edge.w)) * (1. + broad.g * .14 + fine.g * .08);
    color = mix(color, mix(shore, SHALLOWS * .85, ramp(0., -2., edge.w)), inside(edge.w - uLand.x, pixel.w));
#ifndef OUTFIELD
    color = bunker(mown(color, edge, pixel, fine, broad), edge.z, pixel.z, fine, broad);
#endif
#ifdef UNLIT
    color *= mix(uAmbient, _LightCol.rgb, light.r);
#else
    color *= daylight(light.r);
#endif
    fragColor = vec4(fogged(color * light.g), 1);
}
