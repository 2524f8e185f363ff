// What the sun sees of a shadow's casters.
#fragment
void main() {
    fragColor = vec4(1);
}
