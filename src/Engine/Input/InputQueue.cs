using System.Numerics;

namespace Engine;

/// <summary>Takes a host's input events and, at the start of the next frame, applies them one by one in their order.</summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> _pending = [];

    public InputQueue() => World.Current.AddStep(FramePhase.Input, Apply);

    /// <summary>Raised for each event, after <see cref="Input"/> has taken it in.</summary>
    public event Action<InputEvent>? Received;

    internal HashSet<Key> Held { get; } = [];

    internal HashSet<Key> Pressed { get; } = [];

    internal HashSet<Key> Released { get; } = [];

    internal Vector2 PointerPosition { get; private set; }

    internal Rect? TypingArea { get; set; }

    public void Enqueue(InputEvent input) => _pending.Enqueue(input);

    /// <summary>Lets go of everything, since an unfocused window hears of no release.</summary>
    internal void ReleaseAll()
    {
        foreach (var key in Held)
            Enqueue(new InputEvent(InputKind.KeyUp, Key: key));
        Enqueue(new InputEvent(InputKind.PointerCancelled, PointerPosition));
    }

    private void Apply()
    {
        Pressed.Clear();
        Released.Clear();
        while (_pending.TryDequeue(out var input))
        {
            switch (input.Kind)
            {
                case InputKind.PointerMoved or InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel:
                    PointerPosition = input.Position;
                    break;
                case InputKind.KeyDown when Held.Add(input.Key):
                    Pressed.Add(input.Key);
                    break;
                case InputKind.KeyUp when Held.Remove(input.Key):
                    Released.Add(input.Key);
                    break;
            }

            Received?.Invoke(input);
        }
    }
}
