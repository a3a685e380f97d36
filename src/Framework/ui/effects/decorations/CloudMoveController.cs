using System.Numerics;
using Engine;

namespace Framework.Logic.UI.ChapterMapCloud;

/// <summary>Scatters copies of cloud templates over an area of the world and drifts them; one that leaves comes back at the left.</summary>
public class CloudMoveController : Behaviour
{
    public List<Entity?> m_prefabs = [];
    public Transform? m_topLeft;
    public Transform? m_bottomRight;
    public float m_scaleMin = 0.5f;
    public float m_scaleMax = 1;
    public int m_count = 5;

    /// <summary>In hundredths of a world unit a second.</summary>
    public Vector3 m_speed = new(30, -5, 0);

    private readonly List<Entity> m_clouds = [];
    private Random m_random = null!;

    private (Vector3 TopLeft, Vector3 BottomRight)? Area =>
        m_topLeft.Exists() && m_bottomRight.Exists() ? (m_topLeft.Position, m_bottomRight.Position) : null;

    /// <summary>Whether a cloud at that place of the world has left the area, to the right or below.</summary>
    public bool IsResetToLeft(Vector3 pos) => Area is var (_, corner) && (pos.X > corner.X || pos.Y < corner.Y);

    protected override void WhenStarted()
    {
        m_random = new Random((int)Time.Clock.GetUtcNow().Ticks);
        for (int i = 0; i < m_count; i++)
        {
            var template = m_prefabs.ElementAtOrDefault(m_random.Next(m_prefabs.Count));
            if (!template.Exists())
                continue;

            var cloud = template.Instantiate(Transform);
            Place(cloud.Transform, fromLeft: m_random.NextSingle());
            cloud.SetActive(true);
            m_clouds.Add(cloud);
        }
    }

    protected override void EachFrame()
    {
        foreach (var cloud in m_clouds)
        {
            if (cloud.Exists() && IsResetToLeft(cloud.Transform.Position += m_speed * Time.Delta / 100))
                Place(cloud.Transform, fromLeft: 0);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var cloud in m_clouds)
            cloud.Destroy();
        m_clouds.Clear();
    }

    private void Place(Transform cloud, float fromLeft)
    {
        cloud.Position = Area is var (topLeft, bottomRight)
            ? new Vector3(Maths.Lerp(topLeft.X, bottomRight.X, fromLeft), Between(bottomRight.Y, topLeft.Y), 0)
            : Transform.Position;
        cloud.LocalScale = new Vector3(Between(m_scaleMin, m_scaleMax));
    }

    private float Between(float from, float to) => Maths.Lerp(from, to, m_random.NextSingle());
}
