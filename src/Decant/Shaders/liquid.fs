#version 330

// Decant/Liquid: four stacked layers inside the bottle's mask, filled to _FillAmount of the mask
// height. Heights are measured in world space from the pivot, so the surface and the boundaries
// between layers stay level while the bottle tilts.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform vec4 _C1;
uniform vec4 _C2;
uniform vec4 _C3;
uniform vec4 _C4;
uniform float _FillAmount;
uniform float _LayerHeight;
uniform vec4 _InnerFoamDistance;
uniform float _FoamThickness;
uniform float _FoamBrightness;
uniform float _Shading;

// The finish of a liquid set: a sharp wet highlight, light of its own, a milky softness, chrome bands,
// and bubbles rising through it (_Time is the host's clock in seconds).
uniform float _Gloss;
uniform float _Glow;
uniform float _Pastel;
uniform float _Metallic;
uniform float _Bubbles;
uniform float _Time;

// When the game supplies them (_UseLevels = 1), the levels of the three layer boundaries and of the surface
// in the same measure as the height below, worked out for the bottle's tilt so the amount of liquid holds.
uniform vec4 _Levels;
uniform float _UseLevels;

// The colour-blind symbols (_SymbolsOn = 1): for each layer its symbol (the colour's place in the palette, -1 for
// none), its middle in local units from the bottle's centre and its width in world units (0 when the layer is gone).
uniform float _SymbolsOn;
uniform vec4 _Symbols;
uniform vec4 _SymbolXY12;
uniform vec4 _SymbolXY34;
uniform vec4 _SymbolSize;

uniform vec4 _UvRect;
uniform vec2 _Pivot;
uniform vec2 _WorldSize;
uniform float _WorldAngle;

out vec4 finalColor;

float above(float edge, float f, float aa) { return smoothstep(edge - aa, edge + aa, f); }

// Signed distances (negative inside) of the sixteen symbols, on a square from -1 to 1.
float box(vec2 q, vec2 half_) { vec2 d = abs(q) - half_; return length(max(d, 0.0)) + min(max(d.x, d.y), 0.0); }
float polygon(vec2 q, float sides, float r, float turn)
{
    float sector = 6.2831853 / sides;
    float a = atan(q.y, q.x) - turn;
    return cos(floor(a / sector + 0.5) * sector - a) * length(q) - r;
}
float diamond(vec2 q, float r) { return (abs(q.x) + abs(q.y)) * 0.70710678 - r; }
float star(vec2 q, float outer, float inner)
{
    float sector = 6.2831853 / 5.0;
    float a = abs(mod(atan(q.x, q.y) + sector * 0.5, sector) - sector * 0.5);
    vec2 p = length(q) * vec2(sin(a), cos(a));
    vec2 tip = vec2(0.0, outer), notch = inner * vec2(sin(sector * 0.5), cos(sector * 0.5));
    vec2 e = notch - tip;
    return dot(p - tip, normalize(vec2(-e.y, e.x)));
}
float bars(vec2 q) { return min(box(q - vec2(0.0, 0.36), vec2(0.8, 0.17)), box(q + vec2(0.0, 0.36), vec2(0.8, 0.17))); }
float symbol(int id, vec2 q)
{
    const float third = 1.0471976;
    if (id == 0) return length(q) - 0.8;
    if (id == 1) return box(q, vec2(0.68));
    if (id == 2) return polygon(q - vec2(0.0, -0.12), 3.0, 0.45, third * 0.5);
    if (id == 3) return diamond(q, 0.62);
    if (id == 4) return star(q, 0.95, 0.42);
    if (id == 5) return min(box(q, vec2(0.82, 0.26)), box(q, vec2(0.26, 0.82)));
    if (id == 6) { vec2 r = vec2(q.x + q.y, q.y - q.x) * 0.70710678; return min(box(r, vec2(0.85, 0.24)), box(r, vec2(0.24, 0.85))); }
    if (id == 7) return abs(length(q) - 0.6) - 0.2;
    if (id == 8) return polygon(q, 6.0, 0.7, 0.0);
    if (id == 9) return polygon(q - vec2(0.0, 0.12), 3.0, 0.45, -third * 0.5);
    if (id == 10) return max(length(q) - 0.82, -(length(q - vec2(0.38, 0.22)) - 0.66));
    if (id == 11) return bars(q);
    if (id == 12) return abs(box(q, vec2(0.56))) - 0.16;
    if (id == 13) return abs(diamond(q, 0.52)) - 0.15;
    if (id == 14) return min(length(q - vec2(0.0, 0.46)), min(length(q - vec2(-0.46, -0.34)), length(q - vec2(0.46, -0.34)))) - 0.3;
    return bars(q.yx);
}

void main()
{
    vec4 mask = texture(texture0, fragTexCoord);
    vec2 local = (fragTexCoord - _UvRect.xy) / (_UvRect.zw - _UvRect.xy);

    // World-space height of this fragment above the pivot, as a fraction of the upright mask height.
    vec2 p = (local - _Pivot) * _WorldSize;
    float a = radians(_WorldAngle);
    float f = (sin(a) * p.x + cos(a) * p.y) / _WorldSize.y + _Pivot.y;
    float aa = max(fwidth(f), 1e-5);

    float L = max(_LayerHeight, 1e-4);
    vec4 edges = _UseLevels > 0.5 ? _Levels : vec4(L, 2.0 * L, 3.0 * L, _FillAmount);
    float surface = edges.w;
    vec4 col = _C1;
    col = mix(col, _C2, above(edges.x, f, aa));
    col = mix(col, _C3, above(edges.y, f, aa));
    col = mix(col, _C4, above(edges.z, f, aa));

    // Thin lighter lines where one layer meets the next.
    for (int i = 0; i < 3; i++)
    {
        float thickness = _InnerFoamDistance[i];
        float edge = edges[i];
        if (thickness <= 0.0 || edge >= surface) continue;
        float line = 1.0 - smoothstep(thickness * 0.5, thickness * 0.5 + aa, abs(f - edge));
        col.rgb = mix(col.rgb, mix(col.rgb, vec3(1.0), 0.55), line);
    }

    // The surface: a lighter band just under the level.
    float foam = above(surface - _FoamThickness, f, aa);
    col.rgb = mix(col.rgb, mix(col.rgb, vec3(1.0), _FoamBrightness), foam);

    // Round glass: darker towards the sides, a soft sheen down one side.
    float x = clamp(local.x, 0.0, 1.0);
    col.rgb = mix(col.rgb, vec3(1.0), _Pastel);
    if (_Metallic > 0.0)
    {
        float luma = dot(col.rgb, vec3(0.3, 0.59, 0.11));
        float bands = 0.55 + 0.45 * cos(x * 14.0 - 1.2) * cos(x * 5.0);
        col.rgb = mix(col.rgb, mix(vec3(luma), col.rgb, 0.55) * (0.45 + 1.1 * bands), _Metallic);
    }
    float shade = mix(1.0, 0.72 + 0.28 * sin(3.14159265 * x), _Shading);
    float sheen = exp(-pow((x - 0.3) / 0.07, 2.0)) * 0.18 * _Shading;
    col.rgb = col.rgb * shade + vec3(sheen);
    col.rgb += vec3(exp(-pow((x - 0.22) / 0.025, 2.0)) * 0.55 * _Gloss);
    if (_Glow > 0.0)
    {
        // Neon: each colour lifted to full brightness in its own hue and lit from the core, never washed to white.
        float peak = max(max(col.r, col.g), max(col.b, 1e-3));
        vec3 neon = col.rgb / peak;
        float core = 1.0 - abs(x - 0.5) * 2.0;
        col.rgb = mix(col.rgb, neon * (0.78 + 0.34 * core), _Glow);
        col.rgb += neon * above(surface - _FoamThickness * 2.5, f, aa) * 0.3 * _Glow;
    }
    if (_Bubbles > 0.0)
    {
        vec2 q = vec2(x * 7.0, f * 26.0 - _Time * 1.6);
        vec2 cell = floor(q);
        vec2 g = fract(q) - 0.5;
        float seed = fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453);
        g.x += (seed - 0.5) * 0.5;
        float r = 0.12 + 0.16 * seed;
        float ring = smoothstep(r, r - 0.05, length(g)) - smoothstep(r - 0.06, r - 0.12, length(g)) * 0.6;
        col.rgb = mix(col.rgb, vec3(1.0), clamp(ring, 0.0, 1.0) * step(0.35, seed) * 0.6 * _Bubbles);
    }

    if (_SymbolsOn > 0.5)
    {
        // The layer this fragment is in, and its symbol upright in the world whatever the bottle's tilt.
        int k = f < edges.x ? 0 : (f < edges.y ? 1 : (f < edges.z ? 2 : 3));
        float size = _SymbolSize[k];
        if (_Symbols[k] >= 0.0 && size > 0.0)
        {
            vec2 centre = k == 0 ? _SymbolXY12.xy : (k == 1 ? _SymbolXY12.zw : (k == 2 ? _SymbolXY34.xy : _SymbolXY34.zw));
            vec2 d = p - centre;
            vec2 w = vec2(cos(a) * d.x - sin(a) * d.y, sin(a) * d.x + cos(a) * d.y);
            float s = symbol(int(_Symbols[k] + 0.5), w / (0.5 * size));
            float px = max(fwidth(s), 1e-4);
            col.rgb = mix(col.rgb, vec3(0.07, 0.06, 0.2), (1.0 - smoothstep(0.2 - px, 0.2 + px, s)) * 0.7);
            col.rgb = mix(col.rgb, vec3(1.0), (1.0 - smoothstep(-px, px, s)) * 0.94);
        }
    }

    float inside = 1.0 - above(surface, f, aa);
    finalColor = vec4(col.rgb, col.a * mask.a * inside) * colDiffuse * fragColor;
}
