using System.Numerics;
using Engine;
using Framework.Logic.Component;

namespace Framework.Logic.UI;

/// <summary>
/// A horizontal carousel that keeps objects only for the items near its centre, draws the centre one largest and snaps to it.
/// Its viewport, content, <see cref="mScrollChild"/> and items are all anchored at the left, and the first three pivot there.
/// </summary>
public partial class ScrollIntCtrl<T> : ScrollRectBase
    where T : Behaviour
{
    /// <summary>The item template; its width is the distance between items.</summary>
    public Entity copyItem = null!;

    /// <summary>The child of the content that holds the item objects.</summary>
    public Transform mScrollChild = null!;

    /// <summary>Multiplies the speed of a flick.</summary>
    public float Speed = 3;

    /// <summary>Items further than this from the centre give their objects back.</summary>
    public float ShowWidth = Screen.Width;

    public float maxScale = 1.5f;
    public float minScale = 1;

    /// <summary>How many leading items get an object before the first layout.</summary>
    public int showCount = 10;

    /// <summary>An object was given to an item: fill it.</summary>
    public Action<int, T>? OnUpdateOne;

    /// <summary>After every layout, with the centre item.</summary>
    public Action<int, T?>? OnUpdateSize;

    /// <summary>The carousel has chosen the item it comes to rest on.</summary>
    public Action<int, T?>? OnScrollEnd;

    public Action? OnBeginDragEvent;

    private readonly List<ScrollData> mList = [];
    private bool bInit;
    private int count = 40;
    private float allWidth;
    private float itemWidth;
    private float offsetx;
    private float lastscrollpos;
    private int mCurrentIndex;
    private LocalObjctPool mObjPool = null!;

    private ScrollData? Current => mCurrentIndex < mList.Count ? mList[mCurrentIndex] : null;

    public void SetShowWidthScale(float scale) => ShowWidth = Screen.Width * scale;

    /// <summary>Takes effect at the next <see cref="Init"/>.</summary>
    public void SetScale(float min, float max) => (minScale, maxScale) = (min, max);

    /// <inheritdoc cref="SetScale"/>
    public void SetShowCount(int showCount) => this.showCount = showCount;

    /// <summary>Builds the carousel anew, resting on its first item.</summary>
    public void Init(int count)
    {
        if (!bInit)
        {
            mObjPool = LocalObjctPool.Create(Entity);
            mObjPool.CreateCache<T>(copyItem);
            itemWidth = copyItem.Transform.Size.X;
            bInit = true;
        }

        // A glide, snap or coast of the items before would carry on over the new ones, and report a rest on one of the old.
        StopMotion();
        mCurrentIndex = 0;
        mObjPool.Collect<T>();
        SetNormalized(Axis.Horizontal, 0);
        mScrollChild.LocalPosition = Vector3.Zero;
        Velocity = default;
        lastspeed = 0;
        mList.Clear();

        this.count = count;
        allWidth = itemWidth * (count - 1);
        Content!.SetSize(Axis.Horizontal, allWidth + (2 * offsetx));
        for (int index = 0; index < count; index++)
        {
            mList.Add(new ScrollData(index, null) { maxScale = maxScale, minScale = minScale });
            var one = index < showCount ? mObjPool.DeQueue<T>() : null;
            if (one is not null)
                OnUpdateOne?.Invoke(index, one);
            Place(index, one);
        }

        UpdateSize();
        ReportRest();
    }

    /// <summary>Gives every item object back and stops all motion.</summary>
    public void DeInit()
    {
        if (bInit)
            mObjPool.Collect<T>();

        // The records let go too, or a later layout would use objects that the pool hands to others.
        mList.ForEach(item => item.Miss());
        StopMotion();
    }

    private void ReportRest()
    {
        if (Current is { } current)
            OnScrollEnd?.Invoke(mCurrentIndex, current.one);
    }

    private void Place(int index, T? one)
    {
        var item = mList[index];
        item.Refresh(index, one);
        item.normalize = count > 1 ? (float)index / (count - 1) : 0;
        item.normalize_range = allWidth > 0 ? itemWidth / allWidth : 0;
        if (one?.Transform is not { } rect)
            return;

        rect.SetParent(mScrollChild);
        rect.LocalPosition = Vector3.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = new Vector2((itemWidth * index) + offsetx, 0);
    }

    /// <summary>The layout pass: hands objects out and takes them back, scales them and finds the centre item.</summary>
    private void UpdateSize()
    {
        // Pulled past its first item, the carousel still has that one nearest the centre.
        lastscrollpos = allWidth > 0 ? Maths.Clamp01(-Content!.AnchoredPosition.X / allWidth) : 0;
        for (int index = 0; index < mList.Count; index++)
        {
            var item = mList[index];
            bool near = MathF.Abs((lastscrollpos - item.normalize) * allWidth) <= ShowWidth;
            if (near && item.one is null)
            {
                var one = mObjPool.DeQueue<T>()!;
                Place(index, one);
                OnUpdateOne?.Invoke(index, one);
            }
            else if (!near && item.one is not null)
            {
                mObjPool.EnQueue<T>(item.one.Entity);
                item.Miss();
            }
        }

        float largest = 0;
        foreach (var item in mList)
        {
            if (item.UpdateScale(lastscrollpos) is var scale && scale > largest)
                (largest, mCurrentIndex) = (scale, item.index);
        }

        if (Current is not { } current)
            return;

        current.SetFront();
        OnUpdateSize?.Invoke(mCurrentIndex, current.one);
    }
}
