// For glowing effects: adds the picture, times a tint that may exceed 1, to what is behind it. EffectColor fades the tint.
#pragma additive
#pragma fragment
uniform vec4 _TintColor = vec4(1.0);

void main()
{
    fragColor = standardColor() * _TintColor;
}
