// Particles, lines, shadows and world text. Output is premultiplied, so solid and additive sprites share one batch.
// The sheet holds, in red, the depth inside a crisp shape (0.25 at its edge); in green, shading; in blue, a soft shape.

PASSED vec2 uv;
PASSED vec4 colour;
PASSED vec4 style;          // eroded, ink, white core, additive

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 place;
layout(location = 2) in vec4 paint;
layout(location = 3) in vec4 look;
uniform mat4 viewProjection;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    uv = place;
    colour = paint;
    style = look;
}
#endif

#ifdef FRAGMENT
uniform sampler2D texture0;
uniform vec4 ink;
out vec4 result;

void main()
{
    vec4 texel = texture(texture0, uv);
#if defined(PICTURE)
    vec4 c = texel * colour;
#elif defined(SOFT)
    // What the crisp shapes' working gives a soft one, which has no depth and so no edge, ink or core.
    vec4 c = vec4(colour.rgb * texel.g, colour.a * texel.b);
#else
#ifdef TEXT
    // Glyphs keep their edge at one half.
    float depth = texel.r * 2.0 - 1.0 - style.x;
    texel = vec4(0.0, 1.0, 0.0, 0.0);
#else
    float depth = (texel.r - 0.25) / 0.75 - style.x;
#endif
    float sharp = 1.0 / (fwidth(depth) + 0.002);
    vec3 within = clamp((vec3(depth) - vec3(0.0, style.y * (1.0 - style.x * style.x), 1.0 - style.z)) * sharp + 0.5, 0.0, 1.0);
    vec4 c = vec4(colour.rgb * texel.g, colour.a * max(within.x, texel.b));
    c.rgb = mix(c.rgb, vec3(1.0), within.z * step(0.01, style.z));
    c.rgb = mix(c.rgb, ink.rgb, (1.0 - within.y) * step(0.01, style.y));
#endif
    result = vec4(c.rgb * c.a, c.a * (1.0 - style.w));
}
#endif
