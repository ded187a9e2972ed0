// Options: CLIPPED.
VARYING vec4 color;
VARYING vec3 uvAndGrey;
#ifdef CLIPPED
VARYING vec4 insideEdges;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec2 inGreyAndAdditive;

uniform mat4 viewProjection;
uniform vec4 clip;
uniform vec2 clipSoftness;

void main() {
    gl_Position = viewProjection * vec4(inPosition, 1.0);
    color = vec4(inColor.rgb, 1.0 - inGreyAndAdditive.y) * inColor.a;
    uvAndGrey = vec3(inUv, inGreyAndAdditive.x);
#ifdef CLIPPED
    insideEdges = vec4(inPosition.xy - clip.xy, clip.zw - inPosition.xy) / clipSoftness.xyxy;
#endif
}

#else
uniform sampler2D picture;
out vec4 result;

void main() {
    result = texture(picture, uvAndGrey.xy) * color;
    result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11))), uvAndGrey.z);
#ifdef CLIPPED
    vec2 inside = clamp(min(insideEdges.xy, insideEdges.zw), 0.0, 1.0);
    result *= inside.x * inside.y;
#endif
}
#endif
