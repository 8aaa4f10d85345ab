// Everything on a canvas: panels with their edge worked out here, and glyphs and icons with theirs read from a distance field.
// Switches: PICTURE, DOTS, STRIPES, RAYS, FIELDS (panels, glyphs and icons), PANELS (panels alone), FILL (the middles of
// panels, which lie wholly inside their edge and border), GLYPHS (glyphs and icons alone); MASKED.
// All distances are in pixels. Output is premultiplied.

PASSED vec2 uv;
PASSED vec4 fill;
PASSED vec4 edge;
PASSED vec4 box;            // place from the centre, half the size
PASSED vec4 style;          // corner radius or swell, border, softness, the field's range (0 for a panel)
PASSED vec4 clipPlace;      // in the mask, on the screen

#ifdef VERTEX
layout(location = 0) in vec4 place;
layout(location = 1) in vec4 fillColour;
layout(location = 2) in vec4 edgeColour;
layout(location = 3) in vec4 shape;
layout(location = 4) in vec4 look;
uniform vec4 screen;
uniform vec4 maskTurn;
uniform vec4 maskShift;

void main()
{
    gl_Position = vec4(place.xy / screen.xy * 2.0 - 1.0, 0.0, 1.0);
    uv = place.zw;
    fill = fillColour;
    edge = edgeColour;
    box = shape;
    style = look;
    clipPlace = vec4(place.x * maskTurn.xy + place.y * maskTurn.zw + maskShift.xy, place.xy);
}
#endif

#ifdef FRAGMENT
uniform sampler2D texture0;
uniform vec4 maskBox;       // half the size, corner radius
uniform vec4 maskBounds;    // centre, half the size
out vec4 result;

float outside(vec2 point, vec2 halfSize, float radius)
{
    vec2 beyond = abs(point) - halfSize + radius;
    return length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - radius;
}

float cover(float distance)
{
    return clamp(0.5 - distance, 0.0, 1.0);
}

void main()
{
    vec4 paint = clamp(fill, 0.0, 1.0);
#ifdef FILL
    float shape = 1.0;
    float inner = 1.0;
#else
#ifdef GLYPHS
    float distance = (0.5 - texture(texture0, uv).r) * style.w - style.x;
#else
    float distance = outside(box.xy, box.zw, style.x);
#endif
#if defined(PICTURE)
    paint *= texture(texture0, uv);
#elif defined(DOTS)
    vec2 cell = fract(vec2(uv.x + uv.y, uv.x - uv.y) / 14.0) - 0.5;
    paint.a = cover((length(cell) - 0.62 * sqrt(paint.a)) * 10.0) * min(paint.a * 12.0, 1.0);
#elif defined(STRIPES)
    paint.a *= cover((abs(fract((uv.x - uv.y) / 22.0) - 0.5) - 0.25) * 16.0);
#elif defined(RAYS)
    float fromCentre = length(box.xy);
    paint.a *= cover(sin(atan(uv.y, uv.x) * 14.0) * fromCentre / 14.0) * max(1.0 - fromCentre / box.z, 0.0);
#elif defined(FIELDS)
    distance = style.w > 0.0 ? (0.5 - texture(texture0, uv).r) * style.w - style.x : distance;
#endif
    float shape = cover(distance / style.z);
    shape = style.z > 1.0 ? shape * shape * (3.0 - 2.0 * shape) : shape;
    float inner = style.y > 0.0 ? cover((distance + style.y) / style.z) : 1.0;
#endif
#ifdef MASKED
    shape *= cover(outside(clipPlace.xy, maskBox.xy, maskBox.z));
    shape *= cover(outside(clipPlace.zw - maskBounds.xy, maskBounds.zw, 0.0));
#endif
    result = mix(vec4(edge.rgb, 1.0) * edge.a, vec4(paint.rgb, 1.0) * paint.a, inner) * shape;
}
#endif
