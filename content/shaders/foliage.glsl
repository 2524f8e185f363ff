// Plants, lit in their vertex colours. A leaf card's corners share one position; the normal spreads them to face the
// camera (x, y) and says how round the card should look (z).
#vertex
void main() {
    vec3 centre = worldPosition();
    vec3 spread = uCameraRight * aNormal.x + uCameraUp * aNormal.y;
    float breeze = sin(uTime * 1.4 + centre.x * .5 + centre.z * .35 + centre.y) * .03;
    emitVertex(centre + spread + uCameraRight * breeze * aNormal.y - uCameraForward * aNormal.z * .3);
    if (aNormal.z > 0.)
        vColor.rgb *= 1. + .2 * dot(uCameraRight, uSunDirection) * aNormal.x / aNormal.z;
    vColor.rgb *= 1.12;
}

#fragment
void main() {
    vec4 leaves = texture(uTexture, vUv);
    if (leaves.a < .5) discard;
    fragColor = vec4(fogged(vColor.rgb * leaves.rgb / leaves.a), 1);
}
