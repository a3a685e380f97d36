using System.Numerics;
using Engine;

/// <summary>Scrolls the texture of the renderer on its entity, on a material of the renderer's own.</summary>
public class UvScrollAnimation : Behaviour
{
    public float fTilingX = 1;
    public float fTilingY = 1;
    public float fStartOffsetX;
    public float fStartOffsetY;
    public float fScrollSpeedX;
    public float fScrollSpeedY;

    /// <summary>At 0 the speeds are per second. Above it they are per step, times the curve at game time over this duration.</summary>
    public float fDurationTime;
    public Curve scrollCurve = Curve.Linear(0, 0, 1, 1);

    [Stored]
    private bool _isEnable = true;
    private float offsetX;
    private float offsetY;

    /// <summary>False makes the component disable itself in its next frame; true enables it at once.</summary>
    public bool isEnable
    {
        get => _isEnable;
        set
        {
            _isEnable = value;
            Enabled |= value;
        }
    }

    /// <summary>Scrolls by one step.</summary>
    public void UpdateFrame()
    {
        if (fDurationTime < 0)
        {
            EngineLog.Info("'fDurationTime' is wrong!", this);
            return;
        }

        float step = fDurationTime == 0 ? Time.Delta : scrollCurve.Evaluate(Time.Scaled / fDurationTime);
        offsetX += fScrollSpeedX * step;
        offsetY += fScrollSpeedY * step;
        Entity.Get<Renderer>()?.Material.TextureOffset = new Vector2(fStartOffsetX + offsetX, fStartOffsetY + offsetY);
    }

    protected override void WhenCreated() => Entity.Get<Renderer>()?.Material.TextureScale = new Vector2(fTilingX, fTilingY);

    protected override void EachFrame()
    {
        if (_isEnable)
            UpdateFrame();
        else
            Enabled = false;
    }
}
