namespace GameEvent;

/// <summary>A change of one attribute.</summary>
public struct AttStruct
{
    public AttEnum type;
    public float num;
}
