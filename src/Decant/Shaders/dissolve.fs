#version 330

// Decant/Dissolve: fragments whose noise falls under _Clip are gone; a glowing rim runs along the
// edge of what is left. Noise comes from _NoiseTex when the material has one, else it is made here.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

uniform float _Clip;
uniform sampler2D _NoiseTex;
uniform float _HasNoiseTex;
uniform float _NoiseScale;
uniform vec4 _EdgeColor;
uniform float _EdgeWidth;

uniform vec4 _UvRect;

out vec4 finalColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

float valueNoise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec2 local = (fragTexCoord - _UvRect.xy) / (_UvRect.zw - _UvRect.xy);
    float n = _HasNoiseTex > 0.5
        ? texture(_NoiseTex, local * _NoiseScale).r
        : 0.65 * valueNoise(local * 6.0 * _NoiseScale) + 0.35 * valueNoise(local * 13.0 * _NoiseScale);

    float aa = max(fwidth(n), 1e-4);
    float kept = smoothstep(_Clip - aa, _Clip + aa, n);
    float rim = _Clip > 0.0 ? 1.0 - smoothstep(0.0, max(_EdgeWidth, 1e-4), n - _Clip) : 0.0;
    vec3 rgb = mix(base.rgb, _EdgeColor.rgb, rim * _EdgeColor.a) + _EdgeColor.rgb * rim * 0.35;
    finalColor = vec4(rgb, base.a * kept);
}
