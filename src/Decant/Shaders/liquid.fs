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
    float shade = mix(1.0, 0.72 + 0.28 * sin(3.14159265 * x), _Shading);
    float sheen = exp(-pow((x - 0.3) / 0.07, 2.0)) * 0.18 * _Shading;
    col.rgb = col.rgb * shade + vec3(sheen);

    float inside = 1.0 - above(surface, f, aa);
    finalColor = vec4(col.rgb, col.a * mask.a * inside) * colDiffuse * fragColor;
}
