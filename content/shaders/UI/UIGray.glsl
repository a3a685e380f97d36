// Draws a graphic in shades of grey, as bright as its colours were.
#pragma fragment
void main()
{
    vec4 color = standardColor();
    fragColor = vec4(vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), color.a);
}
