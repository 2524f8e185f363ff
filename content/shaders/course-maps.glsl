// What the ground and the water both know of a hole.
uniform sampler2D uEdges; // metres outside the fairway, green, bunker and water
uniform sampler2D _MainTex; // blades, grain and two kinds of blotch
uniform vec4 uMap; // the maps' corner, and one over their size
uniform vec4 uLand; // width of the beach, coarseness of the rough, water level, 1 by the sea
uniform vec4 uPalette[11];
#define FAIRWAY uPalette[0].rgb
#define SEMI_ROUGH uPalette[1].rgb
#define ROUGH uPalette[2].rgb
#define DEEP_ROUGH uPalette[3].rgb
#define FRINGE uPalette[4].rgb
#define GREEN uPalette[5].rgb
#define SAND uPalette[6].rgb
#define SOIL uPalette[7].rgb
#define ROCK uPalette[8].rgb
#define SHALLOWS uPalette[9].rgb
#define DEEPS uPalette[10].rgb

vec2 mapUv(vec3 world) {
    return (world.xz - uMap.xy) * uMap.zw;
}

// From 0 at one value to 1 at another, which may be the smaller.
float ramp(float from, float to, float value) {
    return clamp((value - from) / (to - from), 0., 1.);
}
