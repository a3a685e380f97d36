namespace GameEvent;

/// <summary>The kind of the ports that join a function node to its page or choice.</summary>
public class FuncEmpty;
