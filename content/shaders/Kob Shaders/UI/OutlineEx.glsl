// Draws text that the OutlineEx effect has prepared, with an outline around each glyph.
//
// aUv1, aUv2  the corners of the glyph's own picture; the grown quad reaches its neighbours in the atlas, which must not show
// aUv3        how far the quad has grown, in screen units, and 0 when the triangle has no picture to outline
// aTangent    in real pixels: the edge's softness, the drop and the thickness
//
// The first pass draws all outlines and the second all glyphs, or each outline would cut into the letter before it.
#pragma twice

#pragma vertex
flat out vec4 vPicture;
flat out vec2 vGrowth;
flat out vec3 vOutline;

void main()
{
    standardVertex();
    vPicture = vec4(aUv1.xy, aUv2.xy);
    vGrowth = aUv3.xy;
    vOutline = aTangent.xyz;
}

#pragma fragment
uniform vec4 _OutlineColor = vec4(0.0, 0.0, 0.0, 1.0);

flat in vec4 vPicture;
flat in vec2 vGrowth;
flat in vec3 vOutline;

const float PixelsBetweenRings = 2.0;

// A picture's outermost pixels are clear, so holding on to them reads all that lies beyond as clear.
vec4 picture(vec2 uv, vec2 texel)
{
    return textureLod(uTexture, clamp(uv, vPicture.xy + texel / 2.0, vPicture.zw - texel / 2.0), 0.0);
}

float ink(vec2 uv, vec2 texel)
{
    return picture(uv, texel).a;
}

float outline(vec2 texel)
{
    float softness = vOutline.x;
    float drop = vOutline.y;
    float thickness = min(vOutline.z, vGrowth.x * uPixelScale - drop);
    vec2 centre = vUv + vec2(0.0, drop * texel.y);
    vec2 beyond = max(vPicture.xy - centre, centre - vPicture.zw) / texel;
    if (thickness <= 0.0 || max(beyond.x, beyond.y) > thickness)
        return 0.0;

    // The most ink on any ring around the pixel. Thin strokes never cover a whole pixel, so less than full ink counts as full.
    float most = ink(centre, texel);
    for (float radius = thickness; radius > 0.25; radius -= PixelsBetweenRings)
    {
        // A look about every pixel of the ring, in fours so that the outline is as thick on every side.
        float looks = 4.0 * max(2.0, round(radius * 1.5));
        float angle = radians(360.0) / looks;
        mat2 turn = mat2(cos(angle), sin(angle), -sin(angle), cos(angle));
        for (vec2 reach = vec2(radius, 0.0); looks > 0.0; looks--, reach = turn * reach)
            most = max(most, ink(centre + reach * texel, texel));
    }

    return smoothstep(0.0, min(0.6 + softness, 1.0), most);
}

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(uTexture, 0));
    bool outlined = vGrowth.y > 0.0;
    if (uPass == 0.0)
        fragColor = vec4(_OutlineColor.rgb, outlined ? _OutlineColor.a * vColor.a * outline(texel) : 0.0);
    else if (outlined)
        fragColor = picture(vUv, texel) * vColor;
    else
        fragColor = vGrowth.x == 0.0 ? standardColor() : vec4(0.0);
}
