using System.Globalization;
using Engine;

namespace Framework.Logic.Component;

/// <summary>Shows the frame rate over everything else, at a place measured from the screen's upper left corner.</summary>
public class FPSCounter : Behaviour
{
    private const string display = "<color=#00ff00> FPS：{0} </color>";
    private const float fpsMeasurePeriod = 0.2f;

    public FontWeight fontStyle;
    public int fontSize = 40;
    public float PositionX;
    public float PositionY = 300;
    public float Width = 200;
    public float Height = 200;

    private readonly OverlayStyle myStyle = new();
    private int m_FpsAccumulator;
    private float m_FpsNextPeriod;
    private int m_CurrentFps;
    private (int Fps, string Text) _shown = (-1, "");

    protected override void WhenStarted()
    {
        m_FpsNextPeriod = Time.Real + fpsMeasurePeriod;

        // This frame is counted too, but its time lies before the period.
        m_FpsAccumulator = -1;
    }

    protected override void EachFrame()
    {
        m_FpsAccumulator++;
        float now = Time.Real;
        if (now <= m_FpsNextPeriod)
            return;

        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;

        // Periods that passed in a stall are dropped. Made up for at one a frame, each would read as 5 frames a second.
        if (m_FpsNextPeriod < now)
            m_FpsNextPeriod = now + fpsMeasurePeriod;
    }

    protected override void EachLateFrame()
    {
        if (_shown.Fps != m_CurrentFps)
            _shown = (m_CurrentFps, string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps));
        (myStyle.Weight, myStyle.FontSize) = (fontStyle, fontSize);
        Overlay.Label(new Rect(PositionX, PositionY, Width, Height), _shown.Text, myStyle);
    }
}
