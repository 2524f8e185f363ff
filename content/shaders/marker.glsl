// The shapes that guide a shot, one to a keyword. p runs from -1 to 1, with y pointing ahead.
uniform float _Cutout, uAspect;

#fragment
const vec3 INK = vec3(.04, .13, .16);

// How much of this pixel lies where a distance is negative.
float inside(float d) {
    return clamp(.5 - d / max(fwidth(d), 1e-5), 0., 1.);
}

float band(float x, float middle, float halfWidth) {
    return inside(x - middle - halfWidth) - inside(x - middle + halfWidth);
}

vec4 over(vec4 below, vec3 color, float alpha) {
    return vec4(color, 1) * alpha + below * (1. - alpha);
}

void main() {
    vec2 p = vec2(vUv.x, 1. - vUv.y) * 2. - 1.;
    float r = length(p), alpha = uColor.a;
    vec4 c = vec4(0);
#if defined(TARGET)
    alpha *= 2.;
    c = over(c, vec3(.1, .78, .8), inside(r - .84) * mix(.16, .5, r * r));
    c = over(c, vec3(.2, .9, .95), band(r, .83, .085) * .75);
    c = over(c, vec3(1), band(r, .83, .04));
    c = over(c, vec3(1), band(r, .47, .028) * inside(.09 - min(abs(p.x), abs(p.y))));
    c = over(c, vec3(1), inside(r - .2));
    c = over(c, vec3(1, .72, .14), inside(r - .145));
#elif defined(ARROWS)
    alpha *= 2.;
    vec2 q = vec2(min(abs(p.x), abs(p.y)), max(abs(p.x), abs(p.y)));
    float d = max((q.y + q.x * .95 - .965) * .72, .82 - q.y);
    c = over(c, INK, inside(d - .022) * .35);
    c = over(c, vec3(1), inside(d));
#elif defined(LIMIT)
    float beyond = length(p + vec2(0, 4)) - 4., ends = smoothstep(1., .7, abs(p.x));
    float stripes = inside(abs(fract((p.x + beyond) * 4.) - .5) - .25);
    c = over(c, uColor.rgb, inside(-beyond) * smoothstep(.7, 0., beyond) * mix(.4, .75, stripes) * ends);
    c = over(c, uColor.rgb, band(beyond, 0., .06) * ends);
    c = over(c, vec3(1), band(beyond, 0., .022) * ends);
#elif defined(RING)
    alpha *= 2.;
    c = over(c, uColor.rgb, inside(r - .95) * smoothstep(_Cutout, 1., r) * .7);
    c = over(c, mix(uColor.rgb, vec3(1), .75), band(r, .92, .05));
#elif defined(ARROW)
    // In half widths, from the tip and from the tail.
    float x = abs(p.x), fromTip = (1. - p.y) * uAspect, along = (1. + p.y) * uAspect;
    float head = max((x - (fromTip - .3) * .36) * .94, fromTip - 2.6);
    float shaft = max(x - mix(.14, .32, p.y * .5 + .5), max(2. - fromTip, .55 - along));
    float d = min(head, shaft), tail = smoothstep(.2, 2., along);
    c = over(c, INK, inside(d - .09) * .6 * tail);
    c = over(c, uColor.rgb, inside(d) * mix(.35, .95, tail));
#elif defined(BEAD)
    alpha *= vColor.a;
    c = over(c, vColor.rgb * .8, inside(r - .9));
    c = over(c, mix(vColor.rgb, vec3(1), .85), inside(r - .55));
#elif defined(FAN)
    vec2 q = vec2(p.x, p.y * .5 + .5);
    float reach = length(q);
    c = over(c, uColor.rgb, inside(abs(q.x) - q.y * .84) * inside(reach - min(1., (1. - _Cutout) * 2.85)) * reach * .6);
#else
    c = over(c, uColor.rgb, smoothstep(1., .3, r));
#endif
    fragColor = vec4(c.rgb / max(c.a, 1e-4), c.a * min(alpha, 1.));
}
