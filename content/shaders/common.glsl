// Comes before every shader. "varying" is an output of the vertex stage and an input of the fragment stage.
uniform mat4 uViewProjection;
uniform vec3 uCameraPosition, uCameraRight, uCameraUp, uCameraForward;
uniform vec2 uViewport;
uniform float uTime;
uniform vec3 uSunDirection, uSunColor, uAmbient, uFogColor;
uniform vec3 uFog; // start, distance, limit
uniform vec4 uColor;
uniform vec4 uTiling; // scale, offset
uniform sampler2D uTexture;

varying vec3 vWorld, vNormal;
varying vec2 vUv;
varying vec4 vColor;
varying float vFog;

float fogAt(vec3 world) {
    return uFog.z * (1. - exp(-max(distance(world, uCameraPosition) - uFog.x, 0.) / uFog.y));
}

// From full shade (0) to full sun (1).
vec3 daylight(float sun) {
    return mix(uAmbient, uSunColor, sun);
}

#vertex
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec3 aNormal;
layout(location = 3) in vec4 aColor;
layout(location = 6) in vec2 aUv2;

#ifdef SKINNED
layout(location = 4) in vec4 aBoneIndices;
layout(location = 5) in vec4 aBoneWeights;
uniform mat4 uBones[48];
mat4 modelMatrix() {
    ivec4 bone = ivec4(aBoneIndices);
    return uBones[bone.x] * aBoneWeights.x + uBones[bone.y] * aBoneWeights.y
        + uBones[bone.z] * aBoneWeights.z + uBones[bone.w] * aBoneWeights.w;
}
#else
uniform mat4 uModel;
mat4 modelMatrix() {
    return uModel;
}
#endif

#ifdef DECAL
uniform mat4 uDecal;
#endif
#ifdef MIRROR
uniform float uMirrorHeight;
#endif

vec3 worldPosition() {
    return (modelMatrix() * vec4(aPosition, 1)).xyz;
}

// Places the vertex and fills the standard varyings. Every vertex stage calls it, and may then overwrite them.
void emitVertex(vec3 world) {
    vWorld = world;
    vNormal = mat3(modelMatrix()) * aNormal;
    vFog = fogAt(world);
    gl_Position = uViewProjection * vec4(world, 1);
#ifdef DECAL
    vec3 box = (uDecal * vec4(world, 1)).xyz;
    vUv = (box.xy * vec2(.5, -.5) + .5) * uTiling.xy + uTiling.zw;
    vColor = vec4(1);
    gl_ClipDistance[0] = 1. + box.x;
    gl_ClipDistance[1] = 1. - box.x;
    gl_ClipDistance[2] = 1. + box.y;
    gl_ClipDistance[3] = 1. - box.y;
    gl_ClipDistance[4] = box.z;
    gl_ClipDistance[5] = 1. - box.z;
#else
    vUv = aUv * uTiling.xy + uTiling.zw;
    vColor = aColor;
#ifdef MIRROR
    gl_ClipDistance[0] = world.y - uMirrorHeight;
#endif
#endif
}

#fragment
out vec4 fragColor;

uniform float uPremultiplied;

// The material's main texture with straight alpha, however it is stored.
vec4 mainTexture(vec2 uv) {
    vec4 texel = texture(uTexture, uv);
    return vec4(texel.rgb / mix(1., max(texel.a, .004), uPremultiplied), texel.a);
}

vec2 screenUv() {
    return gl_FragCoord.xy / uViewport;
}

vec3 fogged(vec3 color) {
    return mix(color, uFogColor, vFog);
}
