namespace Zorvo.Mail.Data;

/// <summary>A player's identifiers, for a game module's own requests.</summary>
public class UserData
{
    public string? deviceId = "";
    public string? socialId = "";
    public ulong userId;
    public ulong uRawId;
}
