// Multiplies the ground by the colour of shade, under a softened silhouette.
#fragment
void main() {
    const vec2 blur = vec2(.0026, .001);
    float cover = texture(uTexture, vUv + blur).r + texture(uTexture, vUv - blur).r
        + texture(uTexture, vUv + vec2(-blur.y, blur.x)).r + texture(uTexture, vUv + vec2(blur.y, -blur.x)).r;
    fragColor = vec4(mix(vec3(1), min(uAmbient * 1.04, vec3(.9)), cover * .25 * uColor.a), 1);
}
