using Engine;

/// <summary>A flip-book: shows its sprites in turn on the sprite renderer of its entity, at most one more in each frame.</summary>
public class SpriteAnimation : Behaviour
{
    public List<Sprite> spriteList = [];

    /// <summary>Seconds for each sprite.</summary>
    public float interval = 0.1f;

    private SpriteRenderer? sprite;
    private int index;
    private float startTime;
    private float currentTime;
    private Action? onAniFinish;
    private bool isPause;

    /// <summary>Goes back to the first sprite.</summary>
    public void Reset()
    {
        index = 0;
        ShowFrame();
    }

    /// <param name="action">Called each time the last sprite is over, before the first is shown again.</param>
    public void SetFinishAction(Action? action) => onAniFinish = action;

    public void SetPause(bool pause) => isPause = pause;

    protected override void WhenStarted()
    {
        sprite = Entity.Get<SpriteRenderer>();
        Reset();
    }

    protected override void EachFrame()
    {
        if (isPause || !sprite.Exists() || spriteList.Count < 2)
            return;

        currentTime += Time.Delta;
        if (currentTime - startTime < interval)
            return;

        if (++index >= spriteList.Count)
        {
            index = 0;
            onAniFinish?.Invoke();
        }

        ShowFrame();
    }

    private void ShowFrame()
    {
        if (sprite.Exists() && index < spriteList.Count)
            sprite.Sprite = spriteList[index];
        startTime = currentTime = Time.Scaled;
    }
}
