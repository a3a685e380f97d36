/*
 * Tests that OverriddenCallbacks.Of reports, as flags, exactly the engine callbacks that a
 * behaviour type or one of its bases overrides. Kinds pairs each nested class with its expected
 * flags, and the theory compares them one by one. The classes are never instantiated: their
 * declarations are the test data, so changing a method's modifiers or parameters changes what is
 * tested.
 */
namespace Engine.Tests;

public class OverriddenCallbacksTests
{
    // The callbacks as their flags' numbers, the flags being the engine's own.
    public static TheoryData<Type, int> Kinds => new()
    {
        { typeof(Plain), (int)Callbacks.None },
        { typeof(EveryOne), (1 << 15) - 1 },
        { typeof(Framed), (int)(Callbacks.Frame | Callbacks.Created) },
        { typeof(FramedAgain), (int)(Callbacks.Frame | Callbacks.Created | Callbacks.FocusChanged) },
        { typeof(Sealed), (int)(Callbacks.Frame | Callbacks.Created | Callbacks.FocusChanged | Callbacks.Destroyed) },
        { typeof(Hiding), (int)Callbacks.None },
        { typeof(Overloading), (int)Callbacks.PauseChanged },
        { typeof(OwnVirtuals), (int)Callbacks.None },
        { typeof(OwnVirtualsOverridden), (int)Callbacks.Started },
        { typeof(Generic<int>), (int)(Callbacks.LateFrame | Callbacks.PhysicsStep) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void FindsExactlyTheCallbacksThatATypeOrItsBasesOverride(Type type, int expected) =>
        Assert.Equal((Callbacks)expected, OverriddenCallbacks.Of(type));

    /// <summary>
    /// Shares a callback's name but takes a parameter, so it overrides nothing.
    /// </summary>
    private sealed class Plain : Behaviour
    {
        public void EachFrame(int times) => _ = times;
    }

    /// <summary>
    /// Overrides fifteen callbacks, one for each of the bits 0 to 14 in the expected (1 &lt;&lt;
    /// 15) - 1 = 32767. A new callback needs both a method here and a larger shift.
    /// </summary>
    private sealed class EveryOne : Behaviour
    {
        protected override void WhenCreated() { }
        protected override void WhenEnabled() { }
        protected override void WhenStarted() { }
        protected override void EachPhysicsStep() { }
        protected override void EachFrame() { }
        protected override void EachLateFrame() { }
        protected override void WhenDisabled() { }
        protected override void WhenDestroyed() { }
        protected override void WhenDiscarded() { }
        protected override void WhenFocusChanged(bool hasFocus) { }
        protected override void WhenPauseChanged(bool paused) { }
        protected override void WhenQuitting() { }
        protected override void WhenRectChanged() { }
        protected override void WhenParentChanged() { }
        protected override void WhenChildrenChanged() { }
    }

    private class Framed : Behaviour
    {
        protected override void WhenCreated() { }
        protected override void EachFrame() { }
    }

    /// <summary>
    /// Overrides EachFrame a second time and inherits WhenCreated, so the search must go through
    /// the bases and merge what it finds.
    /// </summary>
    private class FramedAgain : Framed
    {
        protected override void EachFrame() { }
        protected override void WhenFocusChanged(bool hasFocus) { }
    }

    /// <summary>
    /// A sealed override is still an override, and flags gather over three levels of inheritance.
    /// </summary>
    private sealed class Sealed : FramedAgain
    {
        protected sealed override void WhenFocusChanged(bool hasFocus) { }
        protected override void WhenDestroyed() { }
    }

    /// <summary>
    /// With new, the methods hide the callbacks and do not take their virtual slots, so a call
    /// through Behaviour does not reach them.
    /// </summary>
    private class Hiding : Behaviour
    {
        protected new void EachFrame() { }
        protected new void WhenQuitting() { }
    }

    /// <summary>
    /// Three methods share one name and only the one taking a bool overrides, so the signature has
    /// to decide and not the name.
    /// </summary>
    private class Overloading : Behaviour
    {
        protected void WhenPauseChanged() { }
        protected void WhenPauseChanged(int paused) => _ = paused;
        protected override void WhenPauseChanged(bool paused) { }
    }

    // Methods of its own that happen to share the callbacks' names are no callbacks.
    private class OwnVirtuals : Behaviour
    {
        protected new virtual void WhenQuitting() { }
        protected new virtual void EachFrame() { }
    }

    /// <summary>
    /// The first two are true overrides, but of the slots that OwnVirtuals introduced. Only
    /// WhenStarted leads back to Behaviour, so it alone is expected.
    /// </summary>
    private sealed class OwnVirtualsOverridden : OwnVirtuals
    {
        protected override void EachFrame() { }
        protected override void WhenQuitting() { }
        protected override void WhenStarted() { }
    }

    /// <summary>
    /// Tested as Generic&lt;int&gt;, to show that overrides are also found on a constructed generic
    /// type.
    /// </summary>
    private class Generic<T> : Behaviour
    {
        protected override void EachLateFrame() { }
        protected override void EachPhysicsStep() { }
    }
}
