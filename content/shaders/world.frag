// Chooses between a surface's colours in the sun and in shadow, and lays its picture over them.
#ifdef DEPTH_ONLY
void main() {}
#else
uniform float shadowSpread;
uniform sampler2DShadow shadowMap;

in vec4 inSun;
in vec3 inShadow;
in vec3 shadowPoint;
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
    result = vec4(mix(inShadow, inSun.rgb, sunlit()), inSun.a);
#ifdef TEXTURED
    result *= texture(picture, picturePoint);
#endif
}
#endif
