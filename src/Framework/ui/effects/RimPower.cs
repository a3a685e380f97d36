/*
 * Drives a shader's rim values through one property block that its renderers receive. OnInit
 * supplies the renderers and has to come first, as Show does nothing without them. Play then sets
 * the clock, and each OnUpdate advances it and writes the curve's value until the duration is
 * reached.
 */
using Engine;

namespace Framework.Logic.Component;

/// <summary>Plays a rim light on renderers that use the shader "Effects/Character". Its owner calls <see cref="OnUpdate"/>.</summary>
public class RimPower : Behaviour
{
    public const string m_rimPowerName = "_RimPower";
    public const string m_rimScaleName = "_RimScale";
    public const string m_rimMainColorName = "_MainColor";

    public float m_durtion = 0.2f;
    public Curve m_curve = new();
    public float m_maxIntensity = 1;

    /// <summary>
    /// Each write hands over the whole block, so power, scale and colour set since OnInit stay in
    /// force together.
    /// </summary>
    private readonly MaterialProperties m_block = new();
    private Renderer?[]? m_renderers;
    private bool m_isPlaying;
    private float m_currentTime;
    private float m_currentProgress;

    public void OnInit(Renderer?[]? renderers)
    {
        m_renderers = renderers;
        m_currentTime = 0;
        m_block.Clear();
    }

    /// <summary>The last step writes the curve's end value, which then stays.</summary>
    public void OnUpdate(float deltaTime)
    {
        if (!m_isPlaying)
            return;

        m_currentTime = MathF.Min(m_currentTime + deltaTime, m_durtion);
        m_isPlaying = m_currentTime < m_durtion;
        // Taking 1 at the end avoids dividing by a zero duration. With 0.2 seconds, two steps of
        // 0.15 give 0.75, then 1.
        m_currentProgress = m_isPlaying ? m_currentTime / m_durtion : 1;
        SetRimPower(m_curve.Evaluate(m_currentProgress) * m_maxIntensity);
    }

    public void OnDeInit()
    {
    }

    /// <summary>Starts at that fraction of the duration.</summary>
    public void Play(float progress = 0)
    {
        m_isPlaying = true;
        m_currentTime = m_durtion * progress;
        SetRimPower(0);
    }

    public void Stop() => m_isPlaying = false;

    public void SetRimPower(float value) => m_block.Show(m_rimPowerName, value, m_renderers);

    public void SetRimScale(float value) => m_block.Show(m_rimScaleName, value, m_renderers);

    public void SetRimColor(Color color) => m_block.Show(m_rimMainColorName, color, m_renderers);
}
