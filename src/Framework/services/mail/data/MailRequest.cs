using Newtonsoft.Json;

namespace Zorvo.Mail.Data;

/// <summary>What every body sent to the mail service starts with.</summary>
public class MailRequest
{
    // Json.NET would write a derived record's members first.
    [JsonProperty(Order = -3)]
    public string? userId = "";

    [JsonProperty(Order = -2)]
    public MailClientData? clientData;
}
