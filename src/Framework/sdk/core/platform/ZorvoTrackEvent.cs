namespace Zorvo.Tool.Track;

/// <summary>Receives one tracking record of an SDK module.</summary>
public delegate void ZorvoTrackEvent(string pModuleType, string pAction, string pCode, string pMessage);
