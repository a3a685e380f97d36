namespace Zorvo.Tool.ZorvoTask;

/// <summary>The base of the SDK's tasks.</summary>
public abstract class TaskBase;
