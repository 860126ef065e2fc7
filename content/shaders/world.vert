// Places one instance of a mesh. The host puts the version and its switches (DEPTH_ONLY, TEXTURED, SHADOW_TAPS) in front.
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

// A faded model is drawn twice, and both times must land on the same depths.
invariant gl_Position;

#ifndef DEPTH_ONLY
uniform mat4 worldToShadow;
uniform float shadowOffset;
uniform float grayscale;
uniform float pictureDirection;

out vec4 surface; // the normal, and the height above the ground
out vec3 shadowPoint;
out vec4 paint;
flat out vec2 look;
#ifdef TEXTURED
out vec2 picturePoint;
#endif
#endif

void main()
{
    vec3 world = mat3(axisX, axisY, axisZ) * (position * shape.xyz + normal * shape.w) + origin;
    gl_Position = worldToClip * vec4(world, 1.0);

#ifndef DEPTH_ONLY
    vec3 facing = normalize(mat3(cross(axisY, axisZ), cross(axisZ, axisX), cross(axisX, axisY)) * normal);
    surface = vec4(facing, world.y);

    // Looking the shadow up a little off the surface keeps it from shadowing itself.
    shadowPoint = (worldToShadow * vec4(world + facing * shadowOffset, 1.0)).xyz * 0.5 + 0.5;
    paint = color * vertexColor;
    paint.rgb = mix(paint.rgb, vec3(dot(paint.rgb, vec3(0.3, 0.55, 0.15))), grayscale);
    look = manner;
#ifdef TEXTURED
    picturePoint = uv * tiling.xy + tiling.zw;
    picturePoint.y = 0.5 + (picturePoint.y - 0.5) * pictureDirection;
#endif
#endif
}
