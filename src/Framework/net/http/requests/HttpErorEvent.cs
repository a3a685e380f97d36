namespace Zorvo.Tool.Http;

/// <summary>A request object's report of failure, with the JSON text of an <see cref="HttpErrorObject"/>.</summary>
public delegate void HttpErorEvent(int statuCode, string error, string url, HttpObject pSender);
