namespace Zorvo.Tool.Http.Tool;

/// <summary>The JSON envelope of a service's reply. Code 0 is success.</summary>
public class BaseResponse<T>
{
    public int code;
    public string? message;
    public T? data;
}
