namespace Engine;

/// <summary>How a device reaches the network.</summary>
public enum NetworkReach
{
    None,

    /// <summary>Through a mobile carrier, where data may cost money.</summary>
    Carrier,

    /// <summary>Through Wi-Fi or a cable.</summary>
    LocalArea,
}
