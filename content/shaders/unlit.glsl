// Colour, vertex colour and texture, as they are. Keywords: CUTOUT drops what is under half opaque; FOG.
#fragment
void main() {
    fragColor = uColor * vColor * mainTexture(vUv);
#ifdef CUTOUT
    if (fragColor.a < .5) discard;
#endif
#ifdef FOG
    fragColor.rgb = fogged(fragColor.rgb);
#endif
}
