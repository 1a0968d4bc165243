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

uniform vec4 _UvRect;
uniform vec2 _Pivot;
uniform vec2 _WorldSize;
uniform float _WorldAngle;

out vec4 finalColor;

float above(float edge, float f, float aa) { return smoothstep(edge - aa, edge + aa, f); }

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

    float inside = 1.0 - above(surface, f, aa);
    finalColor = vec4(col.rgb, col.a * mask.a * inside) * colDiffuse * fragColor;
}
