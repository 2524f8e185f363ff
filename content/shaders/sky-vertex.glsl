// The vertex stage of every sky. vDirection is the line of sight, not yet of unit length.
varying vec3 vDirection;

#vertex
uniform mat4 uSkyRays;

void main() {
    vDirection = mat3(uSkyRays) * vec3(aPosition.xy, 1);
    gl_Position = vec4(aPosition.xy, 1, 1);
}
#shared
