// Far things that carry their light in their vertex colours. Haze lies thicker on their feet.
#vertex
void main() {
    emitVertex(worldPosition());
    vColor.rgb = mix(aColor.rgb, uFogColor, vFog * mix(1.05, .72, clamp(vWorld.y / 220., 0., 1.)));
}

#fragment
void main() {
    fragColor = vec4(vColor.rgb, 1);
}
