// Plain still water.
#fragment
uniform sampler2D _ReflectionTex;

void main() {
    fragColor = uColor * texture(_ReflectionTex, screenUv());
}
