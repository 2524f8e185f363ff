// Soft sunlight with a highlight as strong as uGloss. Keyword: CUTOUT drops what is under half opaque.
#fragment
uniform float uGloss;

void main() {
    vec4 surface = uColor * vColor * mainTexture(vUv);
#ifdef CUTOUT
    if (surface.a < .5) discard;
#endif
#ifndef UNLIT
    vec3 toCamera = normalize(uCameraPosition - vWorld);
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    surface.rgb *= daylight(smoothstep(-.35, .8, dot(normal, normalize(uSunDirection + toCamera * .45))));
    surface.rgb += uGloss * pow(max(dot(normal, normalize(uSunDirection + toCamera)), 0.), 30.);
#endif
    fragColor = vec4(fogged(surface.rgb), surface.a);
}
