/*
 * Collects the materials of its renderers at start and writes one alpha to them all. OnShowBefore
 * and OnShowAfter set the starting alpha, the direction and the clock. EachFrame then moves the
 * clock along the curve and stops itself at the end.
 */
using Engine;

namespace Framework.Logic.Tools;

/// <summary>Fades the renderers on and below it in and out by the tint of the shader "Effects/Tinted". They start unseen.</summary>
public class EffectColor : Behaviour
{
    private const string TintName = "_TintColor";

    public bool isPlaying;
    public bool isOut;
    public float m_durtion = 0.3f;
    public Curve curCurve = Curve.Linear(0, 0, 1, 1);

    private readonly List<Material> mates = [];
    private Renderer[] reders = [];
    private float m_curTime;
    private float m_curProgress;

    /// <summary>Fades in.</summary>
    public void OnShowBefore()
    {
        SetAlpha(0);
        (isPlaying, isOut, m_curTime) = (true, false, 0);
    }

    /// <summary>Fades out.</summary>
    public void OnShowAfter()
    {
        SetAlpha(1);
        (isPlaying, isOut, m_curTime) = (true, true, m_durtion);
    }

    protected override void WhenStarted()
    {
        reders = [.. Entity.GetAllInChildren<Renderer>()];
        mates.AddRange(reders.Select(renderer => renderer.Material));
        SetAlpha(0);
    }

    protected override void EachFrame()
    {
        if (!isPlaying)
            return;

        m_curProgress = m_curTime / m_durtion;
        SetAlpha(curCurve.Evaluate(m_curProgress));
        // A fade-out runs the same curve backwards: with 0.3 seconds and frames of 0.2, progress
        // is 1, then a third, and then the fade ends.
        m_curTime += isOut ? -Time.Delta : Time.Delta;
        if (isOut ? m_curTime > 0 : m_curTime < m_durtion)
            return;

        m_curTime = isOut ? 0 : m_durtion;
        // The clock rarely lands exactly on its end, so the final alpha is written whatever the
        // curve gave last.
        SetAlpha(isOut ? 0 : 1);
        isPlaying = false;
    }

    private void SetAlpha(float alpha)
    {
        foreach (var material in mates)
            material.Properties.SetColor(TintName, new Color(2, 2, 2, alpha));
    }
}
