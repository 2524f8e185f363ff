// The texture's red is how sunlit a cloud is; uColor is its shaded underside.
#fragment
void main() {
    vec4 cloud = texture(uTexture, vUv);
    fragColor = vec4(mix(uColor.rgb, min(uSunColor, 1.), cloud.r), cloud.a * vColor.a);
}
