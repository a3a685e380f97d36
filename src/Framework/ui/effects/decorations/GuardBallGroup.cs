using System.Numerics;
using Engine;

namespace Framework.Logic.Component;

/// <summary>Spins a ring of children about its own y axis.</summary>
public class GuardBallGroup : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float m_rotationSpeed;

    public bool m_isPause;
    public float m_radius = 1;

    /// <summary>Asks for one layout, in the next frame that is not paused.</summary>
    public bool debuglayout;

    public Transform m_transform => Transform;

    /// <summary>Spreads the active children evenly over the ring, the first on the x axis.</summary>
    public void LayoutChildren()
    {
        var balls = m_transform.Children.ToArray().Where(child => child.Entity.ActiveSelf).ToList();
        foreach (var (index, ball) in balls.Index())
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau / balls.Count * index);
            ball.LocalPosition = new Vector3(cos, 0, sin) * m_radius;
        }
    }

    protected override void EachFrame()
    {
        if (m_isPause)
            return;

        if (debuglayout)
        {
            debuglayout = false;
            LayoutChildren();
        }

        m_transform.Turn(new Vector3(0, m_rotationSpeed * Time.Delta, 0));
    }
}
