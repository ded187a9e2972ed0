// Options: BONES, TEXTURED, OUTLINE. Like every shader here, it writes colour multiplied by alpha.
VARYING vec4 color;
VARYING float haze;
#ifndef OUTLINE
VARYING vec3 worldNormal;
VARYING float glow;
VARYING vec2 uv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec3 inHull;
layout(location = 3) in vec2 inUv;
layout(location = 4) in vec4 inColor;
layout(location = 5) in vec2 inBoneAndGlow;

uniform mat4 viewProjection;
uniform vec4 tint;
uniform vec4 hazePlane;
uniform vec2 uvOffset;
uniform vec2 outlineWidth;
#ifdef BONES
uniform vec4 world[3 * MAX_BONES];
#else
uniform vec4 world[3];
#endif

void main() {
#ifdef BONES
    int row = 3 * int(inBoneAndGlow.x);
#else
    const int row = 0;
#endif
    mat3x4 toWorld = mat3x4(world[row], world[row + 1], world[row + 2]);
    vec4 position = vec4(vec4(inPosition, 1.0) * toWorld, 1.0);
    gl_Position = viewProjection * position;
    haze = dot(position, hazePlane);
#ifdef OUTLINE
    // The back faces, pushed out on screen, show around the body as its ink line.
    vec2 outwards = (viewProjection * vec4(vec4(inHull, 0.0) * toWorld, 0.0)).xy / outlineWidth;
    gl_Position.xy += outwards / max(length(outwards), 1e-9) * outlineWidth * length(inHull) * gl_Position.w;
    color = tint;
#else
    color = inColor * tint;
    worldNormal = vec4(inNormal, 0.0) * toWorld;
    glow = inBoneAndGlow.y / 255.0;
    uv = inUv + uvOffset;
#endif
}

#else
uniform sampler2D picture;
uniform vec3 towardsLight;
uniform vec3 towardsViewer;
uniform vec4 light;
uniform vec4 shade;
uniform vec4 rim;
uniform vec4 hazeColor;
uniform vec4 flash;
uniform float cutoff;
uniform float additive;
out vec4 result;

void main() {
    vec4 paint = color;
#ifndef OUTLINE
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
    if (texel.a <= cutoff)
        discard;
    paint *= vec4(texel.rgb / texel.a, cutoff > 0.0 ? 1.0 : texel.a);
#endif
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    float lit = clamp((dot(normal, towardsLight) - 0.12) * 24.0, 0.0, 1.0);
    paint.rgb *= mix(mix(shade.rgb, light.rgb, lit), vec3(1.0), glow);
    paint.rgb += rim.rgb * clamp(1.15 - dot(normal, towardsViewer), 0.0, 1.0);
#endif
    paint.rgb = mix(paint.rgb, hazeColor.rgb * (1.0 - additive), clamp(haze, 0.0, 1.0) * hazeColor.a);
    paint.rgb = mix(paint.rgb, flash.rgb, flash.a);
    result = vec4(paint.rgb, 1.0 - additive) * paint.a;
}
#endif
