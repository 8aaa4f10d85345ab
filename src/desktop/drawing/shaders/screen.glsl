// Passes over the whole target. Switches: SKY (with RAYS, DOTS), GATHER, SPREAD, STREAK (with LONG), FINISH (with SMOOTH,
// CUTOUT). Each pass waits for the one before it, so one pass with more samples beats two with fewer, unless it saves many.

PASSED vec2 uv;

#ifdef VERTEX
uniform vec4 flip;          // x: 1 to turn the image over

void main()
{
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.99999, 1.0);
    uv = vec2(corner.x, abs(flip.x - corner.y));
}
#endif

#ifdef FRAGMENT
uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 reach;         // distance between samples; z: gain; w: vignette
out vec4 result;

#ifdef SKY
uniform vec4 top;           // w: aspect
uniform vec4 bottom;

void main()
{
#if defined(RAYS) || defined(DOTS)
    vec2 p = (uv - 0.5) * vec2(top.w, 1.0);
    float heart = 1.0 - smoothstep(0.05, 0.62, length(uv - 0.5));
#ifdef RAYS
    heart += 0.2 * smoothstep(-0.06, 0.06, sin(atan(p.y, p.x) * 13.0)) * smoothstep(0.0, 0.2, length(p));
#endif
    float dots = length(fract(mat2(0.7, 0.7, -0.7, 0.7) * p * 38.0) - 0.5);
    heart += 0.16 * smoothstep(0.04, -0.04, dots - (1.0 - uv.y) * 0.48 + 0.08);
    result = vec4(mix(top.rgb, bottom.rgb, heart * 0.85), 0.0);
#else
    result = vec4(mix(bottom.rgb, top.rgb, smoothstep(0.45, 1.05, uv.y)), 0.0);
#endif
}
#endif

#ifdef GATHER
vec3 glowAt(vec2 offset)
{
    vec4 c = texture(texture0, uv + offset * reach.xy);
    return c.rgb * c.a;
}

vec3 rowAt(float y)
{
    return glowAt(vec2(-1.5, y)) + glowAt(vec2(-0.5, y)) + glowAt(vec2(0.5, y)) + glowAt(vec2(1.5, y));
}

void main()
{
    result = vec4((rowAt(-1.5) + rowAt(-0.5) + rowAt(0.5) + rowAt(1.5)) / 16.0, 1.0);
}
#endif

#ifdef SPREAD
// A soft square of five by five samples, each between pixels so that it blends four.
vec3 rowAt(float y)
{
    vec3 sum = texture(texture0, uv + reach.xy * vec2(0.0, y)).rgb * 0.3;
    sum += (texture(texture0, uv + reach.xy * vec2(2.6, y)).rgb + texture(texture0, uv + reach.xy * vec2(-2.6, y)).rgb) * 0.25;
    return sum + (texture(texture0, uv + reach.xy * vec2(5.8, y)).rgb + texture(texture0, uv + reach.xy * vec2(-5.8, y)).rgb) * 0.1;
}

void main()
{
    vec3 sum = rowAt(0.0) * 0.3 + (rowAt(2.6) + rowAt(-2.6)) * 0.25 + (rowAt(5.8) + rowAt(-5.8)) * 0.1;
    result = vec4(sum * reach.z, 1.0);
}
#endif

#ifdef STREAK
// Five samples in a line, each between pixels so that it blends two. The long upright blur is saturated as a blur of its
// own would be, and then spread along a short one.
void main()
{
    vec3 sum = texture(texture0, uv).rgb * 0.26;
    sum += (texture(texture0, uv + reach.xy * 1.4).rgb + texture(texture0, uv - reach.xy * 1.4).rgb) * 0.27;
    sum += (texture(texture0, uv + reach.xy * 3.3).rgb + texture(texture0, uv - reach.xy * 3.3).rgb) * 0.1;
#ifdef LONG
    result = vec4(min(sum * reach.z, 1.0), 1.0);
#else
    result = vec4(sum * reach.z, 1.0);
#endif
}
#endif

#ifdef FINISH
void main()
{
#ifdef SMOOTH
    // Taken off centre, one sample blends four pixels and softens a jagged edge. Each further one would cost as much again.
    vec4 c = texture(texture0, uv + reach.xy * 0.38);
#else
    vec4 c = texture(texture0, uv);
#endif
#ifdef CUTOUT
    result = vec4(c.rgb / max(c.a, 0.004), c.a);
#else
    vec3 halo = min(texture(texture1, uv).rgb * reach.z, 1.0) * (1.0 - 0.7 * c.a);
    vec2 off = uv - 0.5;
    result = vec4((c.rgb + halo * (1.0 - c.rgb)) * (1.0 - dot(off, off) * reach.w), 1.0);
#endif
}
#endif
#endif
