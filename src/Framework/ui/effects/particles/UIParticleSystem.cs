using System.Numerics;
using Engine;

namespace Framework.Logic.UI.UIParticleSystem;

/// <summary>Draws the particle system on its entity as a graphic, sorted and masked like any other, in place of its own renderer.</summary>
public class UIParticleSystem : Graphic
{
    /// <summary>In stretched mode: the length added for each unit of speed.</summary>
    public float m_StretchedSpeedScale = 1;

    /// <summary>In stretched mode: a factor on a particle's own length.</summary>
    public float m_StretchedLenghScale = 1;

    /// <summary>Moves the system and those below it on unscaled time, and also while they are paused.</summary>
    public bool m_IgnoreTimescale;

    [Stored]
    private ParticleEmitter? m_ParticleSystem;

    [Stored]
    private UiParticleRenderMode m_RenderMode;

    private ParticleRenderer? m_ParticleSystemRenderer;
    private Particle[] m_Particles = [];
    private int _drawnCount;

    public ParticleEmitter? ParticleSystem
    {
        get => m_ParticleSystem;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_ParticleSystem, value))
                MarkAllDirty();
        }
    }

    public UiParticleRenderMode RenderMode
    {
        get => m_RenderMode;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_RenderMode, value))
                MarkAllDirty();
        }
    }

    public override Texture? MainTexture => Material.Exists() && Material.MainTexture.Exists() ? Material.MainTexture : null;

    private ParticleStretch? Stretch =>
        m_RenderMode == UiParticleRenderMode.StreachedBillboard ? new ParticleStretch(m_StretchedLenghScale, m_StretchedSpeedScale) : null;

    public override void MarkMaterialDirty()
    {
        base.MarkMaterialDirty();
        if (m_ParticleSystemRenderer.Exists())
            m_ParticleSystemRenderer.SharedMaterial = Material;
    }

    protected override void WhenCreated()
    {
        var renderer = Entity.Get<ParticleRenderer>();
        if (!Material.Exists())
            Material = renderer?.SharedMaterial;
        if (renderer is { Stretch: not null })
            RenderMode = UiParticleRenderMode.StreachedBillboard;

        base.WhenCreated();
        ParticleSystem = Entity.Get<ParticleEmitter>();
        m_ParticleSystemRenderer = renderer;

        // Left to the first frame callback, it could show the first particles once outside their mask.
        renderer?.Enabled = false;
    }

    protected override void EachFrame()
    {
        if (m_ParticleSystem.Exists())
        {
            if (m_IgnoreTimescale)
                m_ParticleSystem.Simulate(Time.UnscaledDelta);

            // A system that was stopped and cleared no longer plays, yet its last quads have to go.
            if (m_IgnoreTimescale || m_ParticleSystem.IsPlaying || (m_ParticleSystem.IsStopped && _drawnCount > 0))
                MarkVerticesDirty();
        }

        if (m_ParticleSystemRenderer.Exists())
            m_ParticleSystemRenderer.Enabled = false;
    }

    protected override void FillMesh(MeshBuilder mesh)
    {
        if (!m_ParticleSystem.Exists())
        {
            mesh.AddQuad(Transform.Rect, new Rect(0, 0, 1, 1), Color);
            return;
        }

        var toLocal = m_ParticleSystem.Space == ParticleSpace.World ? Transform.WorldToLocal : Matrix4x4.Identity;
        var quads = new ParticleQuads(m_ParticleSystem, toLocal, Stretch);
        Span<Vertex> corners = stackalloc Vertex[4];
        foreach (ref readonly var particle in ReadParticles(m_ParticleSystem))
        {
            quads.Shape(particle, corners);
            mesh.AddQuad(ToUi(corners[0]), ToUi(corners[1]), ToUi(corners[2]), ToUi(corners[3]));
        }
    }

    private static UiVertex ToUi(in Vertex vertex) => new(vertex.Position, vertex.Color, vertex.Uv);

    private ReadOnlySpan<Particle> ReadParticles(ParticleEmitter system)
    {
        // More than the maximum live for a while after it has been lowered.
        _drawnCount = system.Particles.Length;
        int needed = Math.Max(system.MaxParticles, _drawnCount);
        if (m_Particles.Length < needed)
            m_Particles = new Particle[needed];
        system.Particles.CopyTo(m_Particles);
        return m_Particles.AsSpan(0, _drawnCount);
    }

    private void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }
}
