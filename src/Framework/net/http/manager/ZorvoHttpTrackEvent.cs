namespace Zorvo.Tool.Http;

/// <summary>Receives one step of a request, with the simple class name of its manager.</summary>
public delegate void ZorvoHttpTrackEvent(string pClassType, HttpTrackActionType pAction, HttpManagerBase.TrackDataObject pTrackData);
