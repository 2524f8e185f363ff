// A flag's cloth along its node's +z, u running from the pole to the fly. uWind: strength from 0 to 1, and the wave's phase.
#vertex
uniform vec2 uWind;

void main() {
    float wave = uWind.y - aUv.x * 7. + aUv.y * 1.6;
    float slack = 1. - uWind.x;
    vec3 local = aPosition;
    local.x += sin(wave) * aUv.x * (.05 + .035 * uWind.x);
    local.y -= aPosition.z * (.08 + .62 * slack * slack) * (.6 + .4 * aUv.x);
    local.z *= 1. - .3 * slack * slack;
    emitVertex((uModel * vec4(local, 1)).xyz);
    vColor.rgb *= .92 + .16 * cos(wave) * min(aUv.x * 3., 1.);
}

#fragment
void main() {
    fragColor = vec4(mix(uColor.rgb * vColor.rgb, uFogColor, vFog * .3), 1);
}
