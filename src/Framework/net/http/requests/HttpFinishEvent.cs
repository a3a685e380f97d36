namespace Zorvo.Tool.Http;

/// <summary>A request object's report of success.</summary>
public delegate void HttpFinishEvent<TResponse>(TResponse response, HttpObject pSender);
