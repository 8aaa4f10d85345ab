// Every mesh. Switches: SKINNED, FOURBONES, TOON, OUTLINE, MIRRORED, PICTURE, WET, HOLOGRAM.
// The game must run without a graphics card, so whatever can be worked out for a vertex is not done for a pixel.

uniform vec4 eye;           // position; w: seconds
uniform vec4 pixel;         // size of a pixel as a share of the target; z: aspect; w: 1 when alpha is coverage, not glow
uniform vec4 fog;           // colour; w: the most that fog hides
uniform vec4 tint;          // colour; w: how much of it
uniform vec4 finish;        // wetness, hologram, 0 when additive, 1 when see-through

#if defined(TOON) || defined(HOLOGRAM) || defined(PICTURE)
#define PER_PIXEL
PASSED vec2 fogAndGlow;
#endif
PASSED vec4 colour;
#if defined(TOON) || defined(HOLOGRAM)
PASSED vec3 facing;
PASSED vec3 toEye;
#endif
#ifdef PICTURE
PASSED vec2 uv;
#endif
#ifdef WET
PASSED vec3 ground;         // place on the puddle map; z: how much the surface mirrors
#endif

vec4 tinted(vec4 c)
{
    return vec4(mix(c.rgb, tint.rgb, tint.a), c.a);
}

float hiddenBy(float depth, float glow)
{
    return clamp(depth, 0.0, 1.0) * fog.a * (1.0 - 0.55 * glow);
}

// What goes into the target, for a colour that lies so deep in the fog.
vec4 shown(vec4 c, float depth, float glow)
{
#ifdef MIRRORED
    // Squared, so that a reflection is more vivid than its source, not a greyer copy.
    return vec4(c.rgb * mix(c.rgb, vec3(1.0), 0.3) * c.a * glow * (1.0 - clamp(depth, 0.0, 1.0)), 1.0);
#else
    float hidden = hiddenBy(depth, glow);
    c.rgb = mix(c.rgb, fog.rgb * finish.z, hidden);
    return mix(vec4(c.rgb, max(glow * (1.0 - hidden), pixel.w)), vec4(c.rgb * c.a, c.a * finish.z), finish.w);
#endif
}

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec3 swell;
layout(location = 3) in vec4 paint;
layout(location = 4) in vec3 uvAndGlow;
layout(location = 5) in vec4 shares;
layout(location = 6) in vec4 bones;

uniform mat4 world;
uniform mat4 viewProjection;
uniform vec4 base;
uniform vec4 surface;       // glow, outline width in clip space, share of fog
uniform vec4 fogRange;      // start, 1 / length
uniform vec4 ink;
uniform vec4 tiling;        // scale, offset
#ifdef SKINNED
uniform vec4 skin[192];     // three rows a bone
#endif

void main()
{
#ifdef OUTLINE
    vec3 n = swell;
#else
    vec3 n = normal;
#endif
    vec4 p = vec4(position, 1.0);
#ifdef SKINNED
    ivec4 at = ivec4(bones) * 3;
    mat3x4 bone = mat3x4(skin[at.x], skin[at.x + 1], skin[at.x + 2]) * shares.x
        + mat3x4(skin[at.y], skin[at.y + 1], skin[at.y + 2]) * shares.y;
#ifdef FOURBONES
    bone += mat3x4(skin[at.z], skin[at.z + 1], skin[at.z + 2]) * shares.z
        + mat3x4(skin[at.w], skin[at.w + 1], skin[at.w + 2]) * shares.w;
#endif
    p.xyz = p * bone;
    n = vec4(n, 0.0) * bone;
#endif
    p = world * p;
    n = normalize(mat3(world) * n + 1e-6);
    colour = paint * base;
    float glow = min(uvAndGlow.z + surface.x, 1.0);

#ifdef OUTLINE
    // Pushed back a little, so that ink shows round a limb but not round every eyelid.
    p.xyz += normalize(p.xyz - eye.xyz) * 0.012;
#endif
    gl_Position = viewProjection * p;
    float depth = (gl_Position.w - fogRange.x) * fogRange.y * surface.z;

#ifdef OUTLINE
    vec2 away = (viewProjection * vec4(n, 0.0)).xy * vec2(pixel.z, 1.0);
    // Steady on screen at fighting distance, bolder in a close-up, finer far away.
    float width = surface.y * clamp(sqrt(10.0 / gl_Position.w), 0.4, 1.9);
    gl_Position.xy += away / (length(away) + 0.05) * vec2(1.0 / pixel.z, 1.0) * width * gl_Position.w;
    colour.rgb = mix(ink.rgb + colour.rgb * 0.09, colour.rgb, uvAndGlow.z);
    glow = uvAndGlow.z;
#endif
#ifdef PER_PIXEL
    fogAndGlow = vec2(depth, glow);
#else
    colour = shown(tinted(colour), depth, glow);
#endif
#if defined(TOON) || defined(HOLOGRAM)
    facing = n;
    toEye = normalize(eye.xyz - p.xyz);
#endif
#ifdef PICTURE
    uv = uvAndGlow.xy * tiling.xy + tiling.zw;
#endif
#ifdef WET
    ground = vec3(p.xz * vec2(0.085, 0.16), smoothstep(0.6, 0.9, n.y) * finish.x * (1.0 - hiddenBy(depth, glow)));
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2D texture0; // picture
uniform sampler2D texture1; // mirrored glow
uniform sampler2D texture2; // puddles
uniform vec4 keyDirection;
uniform vec4 keyColour;
uniform vec4 shadeColour;
uniform vec4 lampDirection;
uniform vec4 lampColour;
uniform vec4 rimDirection;
uniform vec4 rimColour;
out vec4 result;

float band(float edge, float value)
{
    return clamp((value - edge) * 24.0 + 0.5, 0.0, 1.0);
}

void main()
{
    vec4 c = colour;
#ifdef PICTURE
    c *= textureGrad(texture0, fract(uv), dFdx(uv), dFdy(uv));
#endif
#if defined(TOON) || defined(HOLOGRAM)
    vec3 n = normalize(facing);
    float edge = 1.0 - abs(dot(n, toEye));
#endif
#ifdef TOON
    float lit = dot(n, keyDirection.xyz);
    vec3 light = mix(shadeColour.rgb, keyColour.rgb, 0.58 * band(0.08, lit) + 0.42 * band(0.58, lit));
    light += lampColour.rgb * (0.35 + 0.65 * band(0.25, dot(n, lampDirection.xyz)));
    float rim = band(0.34, edge * dot(n, rimDirection.xyz));
    c.rgb = mix(c.rgb * light + rimColour.rgb * (0.55 + 0.45 * c.rgb) * rim, c.rgb, fogAndGlow.y);
#endif
#ifdef PER_PIXEL
    c = tinted(c);
#endif
#ifdef HOLOGRAM
    float scan = step(0.45, fract(gl_FragCoord.y * pixel.y * 110.0 - eye.w * 2.0));
    c.rgb += finish.y * edge * edge * (tint.rgb + 0.35);
    c.a *= mix(1.0, 0.4 + 0.3 * scan + 0.6 * edge, finish.y);
    c.a = min(c.a, 1.0);
#endif
#ifdef PER_PIXEL
    c = shown(c, fogAndGlow.x, fogAndGlow.y);
#endif
#ifdef WET
    vec2 puddle = texture(texture2, ground.xy).rg;
    vec2 mirrored = gl_FragCoord.xy * pixel.xy + (puddle.g - 0.5) * vec2(0.014, 0.05);
    c.rgb = c.rgb * (1.0 - 0.22 * ground.z * puddle.r)
        + texture(texture1, mirrored).rgb * ground.z * (0.3 + 0.9 * puddle.r) * (0.45 + 1.1 * puddle.g);
#endif
    result = c;
}
#endif
