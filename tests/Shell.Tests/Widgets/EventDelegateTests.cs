/*
 * Exercises UEventDelegate in its two forms: wrapping a raw callback, and naming a method on a
 * component that is looked up and called with stored parameters. The first test works on plain
 * lists; the others need a TestApp for entities, templates or the log. Base and Derived at the end
 * supply the methods to look up, including an inherited one, an overloaded one and one that
 * returns a value.
 */
using Engine;
using Framework.Logic.UI;
using TestSupport;

namespace Shell.Tests;

public class EventDelegateTests
{
    [Fact]
    public void RemovingOneRawCallbackNeverRemovesAnother()
    {
        var heard = new List<string>();
        UEventDelegate.Callback first = () => heard.Add("first"), second = () => heard.Add("second");
        List<UEventDelegate> list = [];
        UEventDelegate.Add(list, first);
        UEventDelegate.Add(list, new UEventDelegate(second));
        UEventDelegate.Add(list, first);

        Assert.False(UEventDelegate.Remove(list, new UEventDelegate()));
        Assert.True(UEventDelegate.Remove(list, new UEventDelegate(second)));
        Assert.False(UEventDelegate.Remove(list, new UEventDelegate(second)));
        UEventDelegate.Execute(list);

        // One "first" although it was added twice: Add skips a callback already in the list.
        // Removal compares the wrapped callback, so a fresh wrapper matches, and an empty delegate
        // matches nothing.
        Assert.Equal(["first"], heard);
    }

    [Fact]
    public void AComponentsMethodIsKeptByNameAndCalledWithItsParameters()
    {
        using var app = new TestApp();
        var target = new Entity("target").Add<Derived>();
        var plain = new UEventDelegate(target.Note);
        Assert.Equal(new UEventDelegate(target, "Note"), plain);
        Assert.Equal("Derived/Note", plain.ToString());

        var counting = new UEventDelegate(target, "Count");
        (counting.parameters![0].obj, counting.parameters[0].field) = (target.Entity, "Name");
        counting.parameters[1].value = 5;
        List<UEventDelegate> list = [plain];
        UEventDelegate.Add(list, counting);
        UEventDelegate.Execute(list);
        target.Name = "renamed";
        UEventDelegate.Execute(list);

        // The entity's name is read anew at each call, and the ref argument is written back to the
        // stored parameter, so 5 becomes 6 for the second call.
        Assert.Equal(["note", "target 5", "note", "renamed 6"], target.Heard);
    }

    [Fact]
    public void ANamedCallbackFromATemplateActsOnEachCopysOwnComponents()
    {
        using var app = new TestApp();
        string address = app.AddAsset("Chained.prefab", """
            {
              "name": "Chained",
              "UTweenScale": { "duration": 0.1, "onFinished": [{ "mTarget": "@.:UTweenPosition", "mMethodName": "Play" }] },
              "UTweenPosition": { "Enabled": false, "duration": 0.1, "to": [7, 0, 0] },
            }
            """);
        var template = app.Await(AssetSystem.LoadAssetAsync<Entity>(address));
        var copy = template.Instantiate();

        // Long enough for both tweens of 0.1 seconds: the scale tween has to finish before it
        // calls Play on the disabled position tween.
        app.Advance(0.5);

        Assert.Equal((7, 0), (copy.Transform.Position.X, template.Transform.Position.X));
    }

    [Theory]
    [InlineData("Missing", false, @"^Could not find method 'Missing' on .*Derived$")]
    [InlineData("Answer", false, @"Derived\.Answer must have a 'void' return type\.$")]
    [InlineData("Count", true, @"^Error calling .*\.Count: .+\n  Expected: System.String label, .+\n  Received: System.Double, .+\n$")]
    public void ABadNamedCallbackIsLogged(string method, bool attempted, string pattern)
    {
        using var app = new TestApp();
        var callback = new UEventDelegate(new Entity("target").Add<Derived>(), method);
        // Only Count gets a value, a double where a string is expected; for the other two names
        // parameters is null. Execute still returns true for Count, as the call was attempted.
        callback.parameters?[0].value = 1.5;

        Assert.Equal(attempted, callback.Execute());
        Assert.Matches(pattern, Assert.Single(app.Log.TakeFailures()));
    }

    private class Base : Behaviour
    {
        public List<string> Heard { get; } = [];

        protected void Count(string label, ref int count) => Heard.Add($"{label} {count++}");
    }

    private sealed class Derived : Base
    {
        /// <summary>
        /// Shares its name with the overload below, so a lookup of "Note" has to settle on the one
        /// without parameters.
        /// </summary>
        public void Note(string text) => Heard.Add(text);

        public void Note() => Note("note");

        public int Answer() => Heard.Count;
    }
}
