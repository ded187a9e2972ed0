// One triangle over the whole viewport, as far away as can be. Options: SKY, RESOLVE, COMPOSE, FARTHEST, BLUR or
// BLOOM.
VARYING vec2 place;

#ifdef VERTEX
void main() {
    place = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    gl_Position = vec4(place, 1.0, 1.0);
}

#elif defined(SKY)
uniform vec3 forward;
uniform vec3 right;
uniform vec3 up;
uniform vec4 top;
uniform vec4 horizon;
out vec4 result;

void main() {
    float elevation = normalize(forward + right * place.x - up * place.y).y;
    float low = 1.0 - clamp(elevation * 2.2, 0.0, 1.0);
    result = vec4(mix(top.rgb, horizon.rgb, low * low), 1.0);
}

#elif defined(BLOOM)
uniform sampler2D picture;
uniform vec4 area;
uniform vec2 reach;
out vec4 result;

// What is brighter than this glows in its own colour; the glow is added to what is there.
const float THRESHOLD = 0.82;
const float STRENGTH = 0.8;
const int RINGS = 2;
const int TAPS = 6;

void main() {
    vec2 at = area.xy + area.zw * (place * 0.5 + 0.5);
    vec3 glow = vec3(0.0);
    for (int ring = 1; ring <= RINGS; ring++)
        for (int i = 0; i < TAPS; i++) {
            float angle = (float(i) + 0.5 * float(ring)) * 6.2831853 / float(TAPS);
            vec2 offset = vec2(cos(angle), sin(angle)) * reach * float(ring) / float(RINGS);
            vec3 tap = texture(picture, at + offset).rgb;
            glow += tap * max(dot(tap, vec3(0.3, 0.59, 0.11)) - THRESHOLD, 0.0);
        }
    result = vec4(glow * STRENGTH / (1.0 - THRESHOLD) / float(RINGS * TAPS), 0.0);
}

#elif defined(RESOLVE)
// Each pixel takes the mean of its four samples, as a copy out of a multisampled buffer does. Into a window, whose
// rows run the other way, the rows are counted down from its height.
uniform sampler2DMS samples;
uniform float flipHeight;
out vec4 result;

void main() {
    ivec2 at = ivec2(gl_FragCoord.x, flipHeight > 0.0 ? flipHeight - gl_FragCoord.y : gl_FragCoord.y);
    result = (texelFetch(samples, at, 0) + texelFetch(samples, at, 1) + texelFetch(samples, at, 2)
        + texelFetch(samples, at, 3)) * 0.25;
}

#elif defined(COMPOSE)
// The interface's picture, its colours multiplied by alpha, over the mean of the world's four samples, into a window
// whose rows run the other way. The mean is first rounded to the 8 bits of a picture, as the world's pictures are
// kept, so that what shows through the interface is the same as over a world kept in a texture.
uniform sampler2DMS scene;
uniform sampler2D layer;
uniform float flipHeight;
out vec4 result;

void main() {
    ivec2 at = ivec2(gl_FragCoord.x, flipHeight - gl_FragCoord.y);
    vec4 over = texelFetch(layer, at, 0);
    vec4 mean = (texelFetch(scene, at, 0) + texelFetch(scene, at, 1) + texelFetch(scene, at, 2)
        + texelFetch(scene, at, 3)) * 0.25;
    result = over + roundEven(mean * 255.0) / 255.0 * (1.0 - over.a);
}

#elif defined(FARTHEST)
// Each pixel takes the farthest of its four samples' depths.
uniform sampler2DMS depths;
out vec4 result;

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy);
    float far = max(max(texelFetch(depths, at, 0).r, texelFetch(depths, at, 1).r),
        max(texelFetch(depths, at, 2).r, texelFetch(depths, at, 3).r));
    result = vec4(far, 0.0, 0.0, 1.0);
}

#else
uniform sampler2D picture;
uniform vec4 area;
out vec4 result;

const int TAPS = 6;

void main() {
    result = vec4(0.0);
    for (int i = 0; i < TAPS; i++)
        result += texture(picture, area.xy + area.zw * (place * (0.5 - 0.008 * float(i)) + 0.5)) / float(TAPS);
}
#endif
