// For what ColorRender and RimPower play on: a flash, a fade, a brightness and a rim light.
#pragma fragment
uniform vec4 _FillColor = vec4(1.0);
uniform float _FillPhase = 0.0;      // 1 shows the fill colour alone
uniform float _Alpha = 1.0;
uniform float _V = 0.0;              // -1 is black, 1 twice as bright
uniform vec4 _MainColor = vec4(1.0); // of the rim
uniform float _RimPower = 0.0;
uniform float _RimScale = 1.0;       // the rim's width, in steps of six pixels of the texture

// Characters are flat pictures, so the rim is where much of the neighbourhood is transparent.
float rim()
{
    const int Samples = 16;
    vec2 reach = 6.0 * _RimScale / vec2(textureSize(uTexture, 0));
    float covered = 0.0;
    for (int i = 0; i < Samples; i++)
    {
        float angle = float(i) * 6.2831853 / float(Samples);
        vec2 place = vUv + vec2(cos(angle), sin(angle)) * reach * (i % 2 == 0 ? 1.0 : 0.6);
        if (place == clamp(place, 0.0, 1.0))
            covered += textureLod(uTexture, place, 0.0).a;
    }

    return min(2.5 * (1.0 - covered / float(Samples)), 1.0);
}

void main()
{
    vec4 color = standardColor();
    color.rgb *= 1.0 + _V;
    if (_RimPower > 0.0)
        color.rgb += _MainColor.rgb * _MainColor.a * _RimPower * rim();
    fragColor = vec4(mix(color.rgb, _FillColor.rgb, clamp(_FillPhase, 0.0, 1.0) * _FillColor.a), color.a * _Alpha);
}
