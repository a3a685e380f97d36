namespace Zorvo.Tool;

/// <summary>A per-frame callback of the <see cref="ZorvoUpdateManager"/>.</summary>
public delegate void ZorvoUpdateDelgate();
