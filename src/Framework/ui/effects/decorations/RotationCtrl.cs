using System.Numerics;
using Engine;

namespace Framework.Logic.Component;

/// <summary>Turns its entity steadily about its own axes.</summary>
public class RotationCtrl : Behaviour
{
    /// <summary>The share of the turn that goes to each axis.</summary>
    public Vector3 m_diration = Vector3.UnitZ;

    /// <summary>In tens of degrees a second, clockwise.</summary>
    public float m_speed = 10;

    protected override void EachFrame() => Transform.Turn(m_diration * m_speed * Time.Delta * -10);
}
