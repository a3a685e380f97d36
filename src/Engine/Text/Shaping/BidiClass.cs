namespace Engine;

/// <summary>The directional class of a character, by the names and numbers that ICU gives them.</summary>
internal enum BidiClass : byte
{
    L,
    R,
    EN,
    ES,
    ET,
    AN,
    CS,
    B,
    S,
    WS,
    ON,
    LRE,
    LRO,
    AL,
    RLE,
    RLO,
    PDF,
    NSM,
    BN,
    FSI,
    LRI,
    RLI,
    PDI,
}
