// Places and lights one instance of a mesh: warm light with violet shade. Lighting vertices rather than pixels keeps the game
// quick without a graphics card. The host puts the version and its switches (DEPTH_ONLY, TEXTURED, SHADOW_TAPS) in front.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 vertexColor;

layout(location = 4) in vec3 axisX;
layout(location = 5) in vec3 axisY;
layout(location = 6) in vec3 axisZ;
layout(location = 7) in vec3 origin;
layout(location = 8) in vec4 color;
layout(location = 9) in vec4 shape;   // the core's size, and the rounding around it
layout(location = 10) in vec4 tiling; // scale and offset
layout(location = 11) in vec2 manner; // glow and coverage

uniform mat4 worldToClip;

#ifndef DEPTH_ONLY
const vec3 Sun = vec3(1.02, 1.01, 1.0);
const vec3 Shade = vec3(0.64, 0.59, 0.79);
const float LightInShadow = 0.36;
const float Sheen = 0.12;
const float GroundShade = 0.14;
const float GroundShadeHeight = 0.35;

uniform mat4 worldToShadow;
uniform float shadowOffset;
uniform vec3 towardsSun;
uniform vec3 fill;
uniform vec3 halfway;
uniform float grayscale;
uniform float pictureDirection;

// Colours have premultiplied alpha.
out vec4 inSun;
out vec3 inShadow;
out vec3 shadowPoint;
#ifdef TEXTURED
out vec2 picturePoint;
#endif

void light(vec3 world, vec3 facing)
{
    vec4 paint = color * vertexColor;
    paint.rgb = mix(paint.rgb, vec3(dot(paint.rgb, vec3(0.3, 0.55, 0.15))), grayscale) * paint.a;

    // Sides darken where they meet the ground, which seats them on it.
    float nearGround = max(1.0 - abs(world.y) / GroundShadeHeight, 0.0) * (1.0 - max(facing.y, 0.0));
    vec3 base = paint.rgb * (1.0 - GroundShade * nearGround);

    float direct = smoothstep(-0.3, 0.85, dot(facing, towardsSun));
    float filled = max(dot(facing, fill), 0.0);
    float gloss = smoothstep(0.9, 1.0, dot(facing, halfway));
    vec3 sunny = base * mix(Shade, Sun, min(direct + filled, 1.0)) + Sheen * gloss * gloss * paint.a;
    vec3 shady = base * mix(Shade, Sun, min(direct, LightInShadow) + filled);
    inSun = vec4(mix(sunny, paint.rgb, manner.x), paint.a * manner.y);
    inShadow = mix(shady, paint.rgb, manner.x);

    // Looking the shadow up a little off the surface keeps it from shadowing itself.
    shadowPoint = (worldToShadow * vec4(world + facing * shadowOffset, 1.0)).xyz * 0.5 + 0.5;
}
#endif

void main()
{
    vec3 world = mat3(axisX, axisY, axisZ) * (position * shape.xyz + normal * shape.w) + origin;
    gl_Position = worldToClip * vec4(world, 1.0);

#ifndef DEPTH_ONLY
    light(world, normalize(mat3(cross(axisY, axisZ), cross(axisZ, axisX), cross(axisX, axisY)) * normal));
#endif
#ifdef TEXTURED
    picturePoint = uv * tiling.xy + tiling.zw;
    picturePoint.y = 0.5 + (picturePoint.y - 0.5) * pictureDirection;
#endif
}
