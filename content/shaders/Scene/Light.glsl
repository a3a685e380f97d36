// A glow that fades from the middle of a square to its sides.
#pragma additive
#pragma fragment
void main()
{
    fragColor = vec4(vColor.rgb, vColor.a * (1.0 - smoothstep(0.0, 0.5, distance(vUv, vec2(0.5)))));
}
