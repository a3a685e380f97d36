using Engine;

namespace Framework.Logic.Component;

/// <summary>
/// Flashes, fades and brightens renderers that use the shader "Effects/Character". Its owner calls <see cref="OnUpdate"/>.
/// A completion callback runs once its player has stopped, so it may start the next fade.
/// </summary>
public class ColorRender : Behaviour
{
    public const string m_fillColorName = "_FillColor";
    public const string m_fillPhaseName = "_FillPhase";
    public const string m_fillAlphaName = "_Alpha";
    public const string m_fillVname = "_V";

    /// <summary>The flash's length in seconds.</summary>
    public float m_durtion = 0.3f;
    public Curve m_curve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Multiplies the curves of both the flash and the fade.</summary>
    public float m_maxIntensity = 1;

    /// <summary>The fade's length in seconds.</summary>
    public float alghaDurtion = 0.5f;
    public Curve alghaShowCurve = Curve.Linear(0, 0, 1, 1);
    public Curve alghaHideCurve = Curve.Linear(0, 1, 1, 0);

    public Action? PlayAlghaComplete;
    public Action? PlayVComplete;

    private readonly MaterialProperties m_block = new();
    private Renderer?[]? m_renderers;

    private bool m_isPlaying;
    private float m_curTime;
    private float m_curProgress;

    private Curve alghaCurve = new();
    private bool isPlayAlgha;
    private float curAlphaTime;
    private float curAlphaProgress;

    private bool isPlayV;
    private float curVTime;
    private float vDuration;
    private float vFrom;
    private float vTo;

    public void OnInit(Renderer?[]? renderers)
    {
        m_renderers = renderers;
        m_isPlaying = isPlayAlgha = isPlayV = false;
        m_curTime = curAlphaTime = curVTime = 0;
        m_block.Clear();
        Set(m_fillAlphaName, 1);
        Set(m_fillPhaseName, 0);
    }

    public void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        if (m_isPlaying)
            StepFlash(deltaTime);
        if (isPlayAlgha)
            StepFade(deltaTime);
        if (isPlayV)
            StepV(deltaTime);
    }

    public void OnDeInit()
    {
    }

    /// <summary>Starts the flash at that fraction of its length.</summary>
    public void Play(float progress = 0)
    {
        m_isPlaying = true;
        m_curTime = m_durtion * progress;
        Set(m_fillPhaseName, 0);
    }

    /// <summary>Stops the flash and leaves the fill as it is.</summary>
    public void Stop() => m_isPlaying = false;

    /// <summary>Fades out. Like the fade-in it ends on its last step's value, one step short of the curve's end.</summary>
    public void PlayAlgha(Action? complete = null) => StartFade(alghaHideCurve, 1, complete);

    public void PlayAlphaShow(Action? complete = null) => StartFade(alghaShowCurve, 0, complete);

    /// <summary>Moves the brightness from where it is to <paramref name="to"/>: 0 is unchanged, -1 black.</summary>
    public void PlayVColor(float to, float duration, Action? complete = null)
    {
        vFrom = m_block.TryGet(m_fillVname, out var current) ? current.X : 0;
        vTo = to;
        vDuration = duration;
        curVTime = 0;
        isPlayV = true;
        PlayVComplete = complete;
    }

    public void SetFillColor(Color color) => m_block.Show(m_fillColorName, color, m_renderers);

    private void StartFade(Curve curve, float firstAlpha, Action? complete)
    {
        alghaCurve = curve;
        curAlphaTime = 0;
        isPlayAlgha = true;
        PlayAlghaComplete = complete;
        Set(m_fillAlphaName, firstAlpha);
    }

    private void StepFlash(float deltaTime)
    {
        m_curProgress = m_curTime / m_durtion;
        Set(m_fillPhaseName, m_curve.Evaluate(m_curProgress) * m_maxIntensity);
        m_curTime += deltaTime;
        if (m_curTime < m_durtion)
            return;

        m_curTime = m_durtion;
        Set(m_fillPhaseName, 0);
        m_isPlaying = false;
    }

    private void StepFade(float deltaTime)
    {
        curAlphaProgress = curAlphaTime / alghaDurtion;
        Set(m_fillAlphaName, alghaCurve.Evaluate(curAlphaProgress) * m_maxIntensity);
        curAlphaTime += deltaTime;
        if (curAlphaTime < alghaDurtion)
            return;

        isPlayAlgha = false;
        curAlphaTime = alghaDurtion;
        PlayAlghaComplete?.Invoke();
    }

    private void StepV(float deltaTime)
    {
        Set(m_fillVname, Maths.Lerp(vFrom, vTo, curVTime / vDuration));
        curVTime += deltaTime;
        if (curVTime < vDuration)
            return;

        Set(m_fillVname, vTo);
        isPlayV = false;
        PlayVComplete?.Invoke();
    }

    private void Set(string name, float value) => m_block.Show(name, value, m_renderers);
}
