// Skin, cloth and clubs: wrapped light that turns warm in the shade of skin, a cool rim and a highlight.
// Vertex colour is baked shade and its alpha the gloss. UNLIT keeps only a soft light, worked out per vertex.
varying float vSun;

// Part of the light comes from the viewer, so that a face is never lost against the sun.
vec3 keyLight(vec3 toCamera) {
    return normalize(uSunDirection + toCamera * .7);
}

#vertex
void main() {
    emitVertex(worldPosition());
    vSun = smoothstep(-.3, .9, dot(normalize(vNormal), keyLight(normalize(uCameraPosition - vWorld))));
}

#fragment
void main() {
    vec3 albedo = uColor.rgb * texture(uTexture, vUv).rgb;
    float open = vColor.r;
#ifdef UNLIT
    vec3 color = albedo * mix(vec3(.66, .63, .7), vec3(1.06), vSun * open);
#else
    vec3 normal = normalize(vNormal);
    vec3 toCamera = normalize(uCameraPosition - vWorld);
    vec3 key = keyLight(toCamera);
    float warmth = smoothstep(.05, .2, albedo.r - albedo.b) * smoothstep(0., .05, albedo.g - albedo.b);
    vec3 shade = mix(mix(vec3(.54, .58, .58), vec3(.6, .65, .8), normal.y * .5 + .5), vec3(.8, .63, .6), warmth * .8);
    vec3 color = albedo * mix(shade, vec3(1.07, 1.04, 1.), smoothstep(-.2, .95, dot(normal, key)) * open);
    color *= mix(mix(vec3(.55, .57, .68), vec3(.76, .52, .48), warmth), vec3(1), open);
    float rim = 1. - max(dot(normal, toCamera), 0.);
    color += vec3(.7, .85, 1.) * rim * rim * rim * .26 * open * smoothstep(-.6, .4, normal.y);
    color += pow(max(dot(normal, normalize(key + toCamera)), 0.), 14. + 40. * vColor.a) * vColor.a * .55 * open;
#endif
    fragColor = vec4(fogged(color), 1);
}
