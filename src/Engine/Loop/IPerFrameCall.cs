namespace Engine;

/// <summary>Names a per-frame callback as a type argument, so that each list's loop is compiled with the call in place.</summary>
internal interface IPerFrameCall
{
    static abstract Callbacks Callback { get; }

    static abstract void Invoke(Behaviour behaviour);
}
