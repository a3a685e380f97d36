namespace Zorvo.Mail.Data;

/// <summary>The remote configuration, which also serves as the maintenance notice.</summary>
public class GetConfigResponse
{
    public string? jsonStr;
}
