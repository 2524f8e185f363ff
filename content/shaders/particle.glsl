// A particle's picture, drawn without a texture. One keyword chooses the shape.
#fragment
void main() {
    vec2 p = vUv * 2. - 1.;
    float radius = length(p), edge = fwidth(radius) + .01;
#if defined(PUFF)
    float cover = 1. - smoothstep(.15, 1., radius);
#elif defined(DISC)
    float cover = 1. - smoothstep(1. - 2. * edge, 1., radius);
#elif defined(RING)
    float cover = smoothstep(.7, .92, radius) * (1. - smoothstep(.92, 1., radius));
#elif defined(STAR)
    float cover = 1. - smoothstep(.65, 1., sqrt(abs(p.x)) + sqrt(abs(p.y)));
#elif defined(BLADE)
    float cover = 1. - smoothstep(-edge, edge, abs(p.x) - .4 * (1. - p.y * p.y));
#else
    float cover = 1.;
#endif
    fragColor = uColor * vColor * vec4(1, 1, 1, cover);
}
