using Engine;

namespace Framework.Logic.UI;

/// <summary>Tweens the colour of the entity's material, sprite renderer, graphic tint or light, as found on first use.</summary>
public class UTweenColor : UTweener
{
    private const float DarkestLight = 0.01f;

    public Color from = Color.White;
    public Color to = Color.White;

    private bool mCached;
    private Material? mMat;
    private Light? mLight;
    private SpriteRenderer? mSr;
    private Graphic? mCanvas;

    public Transform cachedTransform => Transform;

    /// <summary>An entity with both a light and a graphic is read from the light and written to the graphic.</summary>
    public Color value
    {
        get
        {
            FindTargets();
            return mMat.Exists() ? mMat.Color
                : mSr.Exists() ? mSr.Color
                : mLight.Exists() ? mLight.Color
                : mCanvas.Exists() ? mCanvas.Tint
                : Color.Black;
        }

        set
        {
            FindTargets();
            if (mMat.Exists())
                mMat.Color = value;
            else if (mSr.Exists())
                mSr.Color = value;
            else if (mCanvas.Exists())
                mCanvas.Tint = value;
            else if (mLight.Exists())
                (mLight.Color, mLight.Enabled) = (value, value.R + value.G + value.B > DarkestLight);
        }
    }

    public Color color
    {
        get => value;
        set => this.value = value;
    }

    public static UTweenColor? Begin(Entity? go, float duration, Color color)
    {
        if (Begin<UTweenColor>(go, duration) is not { } tweener)
            return null;

        tweener.from = tweener.value;
        tweener.to = color;
        tweener.SkipIfInstant();
        return tweener;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);

    private void FindTargets()
    {
        if (mCached)
            return;

        mCached = true;
        mSr = Entity.Get<SpriteRenderer>();
        mMat = Entity.GetAll<Renderer>().Find(renderer => renderer is not SpriteRenderer)?.Material;
        mCanvas = Entity.Get<Graphic>();
        mLight = Entity.Get<Light>();
    }
}
