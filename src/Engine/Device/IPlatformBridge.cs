namespace Engine;

/// <summary>The way to a phone's own classes. A missing class or member, or a failed call, throws.</summary>
public interface IPlatformBridge
{
    /// <summary>
    /// The class that hosts the engine. Its static "currentActivity" holds the engine's own object in the field "player".
    /// </summary>
    IPlatformObject PlayerClass();

    /// <summary>A class, whose members are its static ones.</summary>
    IPlatformObject Class(string name);

    IPlatformObject New(string className, params object[] arguments);
}
