using Engine;

namespace Framework.Logic.UI;

public abstract partial class UTweener
{
    /// <summary>The tweener whose finished callbacks are running. One that ends meanwhile calls none of its own.</summary>
    public static UTweener? current;

    public List<UEventDelegate>? onFinished = [];

    /// <summary>Gets the message <see cref="callWhenFinished"/> at the end, with the tweener as its argument.</summary>
    public Entity? eventReceiver;

    public string? callWhenFinished;

    private List<UEventDelegate>? mTemp;

    public void SetOnFinished(UEventDelegate.Callback del) => UEventDelegate.Set(onFinished, del);

    public void SetOnFinished(UEventDelegate del) => UEventDelegate.Set(onFinished, del);

    public void AddOnFinished(UEventDelegate.Callback del) => UEventDelegate.Add(onFinished, del);

    public void AddOnFinished(UEventDelegate del) => UEventDelegate.Add(onFinished, del);

    public void RemoveOnFinished(UEventDelegate del)
    {
        UEventDelegate.Remove(onFinished, del);
        UEventDelegate.Remove(mTemp, del);
    }

    private void AnnounceFinish()
    {
        if (current is not null)
            return;

        current = this;
        if (onFinished is not null)
        {
            // What the callbacks add goes to a new list, and so waits for the next run's end.
            (mTemp, onFinished) = (onFinished, []);
            UEventDelegate.Execute(mTemp);
            foreach (var callback in mTemp)
            {
                if (callback is { oneShot: false })
                    UEventDelegate.Add(onFinished, callback, false);
            }

            mTemp = null;
        }

        if (eventReceiver.Exists() && !string.IsNullOrEmpty(callWhenFinished))
            eventReceiver.Send(callWhenFinished, this);
        current = null;
    }
}
