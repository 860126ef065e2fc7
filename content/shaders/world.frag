// Warm light with violet shade. The result has premultiplied alpha.
#ifdef DEPTH_ONLY
void main() {}
#else
const vec3 Sun = vec3(1.02, 1.01, 1.0);
const vec3 Shade = vec3(0.64, 0.59, 0.79);
const float LightInShadow = 0.36;
const float Sheen = 0.13;
const float GroundShade = 0.16;
const float GroundShadeHeight = 0.35;

uniform vec3 towardsSun;
uniform vec3 fill;
uniform vec3 halfway;
uniform float shadowSpread;
uniform sampler2DShadow shadowMap;

in vec4 surface;
in vec3 shadowPoint;
in vec4 paint;
flat in vec2 look;
#ifdef TEXTURED
uniform sampler2D picture;
in vec2 picturePoint;
#endif

out vec4 result;

// The share of the light that reaches this point, from a square of samples around it.
float sunlit()
{
    float sum = 0.0;
    vec3 point = vec3(shadowPoint.xy, min(shadowPoint.z, 0.9999));
    for (int row = 0; row < SHADOW_TAPS; row++)
    {
        for (int column = 0; column < SHADOW_TAPS; column++)
        {
            vec2 offset = (vec2(column, row) + 0.5) / float(SHADOW_TAPS) - 0.5;
            sum += texture(shadowMap, point + vec3(offset * shadowSpread, 0.0));
        }
    }

    return sum / float(SHADOW_TAPS * SHADOW_TAPS);
}

void main()
{
    vec3 normal = normalize(surface.xyz);
    float lit = sunlit();
    float light = smoothstep(-0.3, 0.85, dot(normal, towardsSun));
    light = min(light, mix(LightInShadow, 1.0, lit)) + max(dot(normal, fill), 0.0);
    vec3 shading = mix(Shade, Sun, min(light, 1.0));

    // Sides darken where they meet the ground, which seats them on it.
    shading *= 1.0 - GroundShade * max(1.0 - abs(surface.w) / GroundShadeHeight, 0.0) * (1.0 - max(normal.y, 0.0));

    float gloss = smoothstep(0.9, 1.0, dot(normal, halfway));
    vec4 base = vec4(paint.rgb, 1.0) * paint.a;
#ifdef TEXTURED
    base *= texture(picture, picturePoint);
#endif
    vec3 shaded = base.rgb * shading + Sheen * gloss * gloss * lit * base.a;
    result = vec4(mix(shaded, base.rgb, look.x), base.a * look.y);
}
#endif
