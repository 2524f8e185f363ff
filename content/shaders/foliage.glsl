// Plants, lit in their vertex colours. A leaf card's corners share one position; the normal spreads them to face the
// camera (x, y) and says how round the card should look (z).
uniform float uClearing; // metres around the camera in which plants give way to the view
varying float vKept;

#vertex
void main() {
    vec3 centre = worldPosition();
    float clearing = max(uClearing, 2.);
    float kept = smoothstep(clearing * .8, clearing, distance(centre, uCameraPosition));
    vKept = aNormal.xy == vec2(0) ? kept : 1.;
    vec3 spread = (uCameraRight * aNormal.x + uCameraUp * aNormal.y) * kept;
    float breeze = sin(uTime * 1.4 + centre.x * .5 + centre.z * .35 + centre.y) * .03;
    emitVertex(centre + spread + uCameraRight * breeze * aNormal.y - uCameraForward * aNormal.z * .3);
    if (aNormal.z > 0.)
        vColor.rgb *= 1. + .2 * dot(uCameraRight, uSunDirection) * aNormal.x / aNormal.z;
    vColor.rgb *= 1.12;
}

#fragment
void main() {
    vec4 leaves = texture(uTexture, vUv);
    if (leaves.a < .5 || vKept < .5) discard;
    fragColor = vec4(fogged(vColor.rgb * leaves.rgb / leaves.a), 1);
}
