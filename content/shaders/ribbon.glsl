// A line or trail with a bright core in a glow of its colour. Keyword: DASHED, one dash for each repeat.
#fragment
void main() {
    float across = abs(vUv.y * 2. - 1.);
    vec4 color = uColor * vColor;
    float cover = 1. - smoothstep(.4, 1., across);
#ifdef DASHED
    float edge = fwidth(vUv.x) + .02;
    cover *= mix(.35, 1., smoothstep(-edge, edge, .32 - abs(fract(vUv.x) - .5)));
#endif
    fragColor = vec4(mix(color.rgb, vec3(1), .8 * (1. - smoothstep(.1, .4, across))), color.a * cover);
}
