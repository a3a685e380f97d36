namespace Framework;

/// <summary>Places from which a game may show an ad.</summary>
public enum AdsShowType
{
    shopSmallBox,
    shopBigBox,
}
