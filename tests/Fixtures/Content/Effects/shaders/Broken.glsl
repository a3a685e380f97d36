#pragma fragment
void main()
{
    fragColor = noSuchColor;
}
