using System.Text.Json;

namespace Backend.Mail;

/// <summary>The members of all the service's requests together. A GET carries them in its query, any other method in its body.</summary>
internal sealed record Call(
    string? UserId, Call.Client? ClientData, string[]? MailIds, string[]? Mails, string? MailId, string? AnnouncementId)
{
    public string? Language => ClientData?.AppLanguage;

    /// <summary>Null for a body that cannot be read.</summary>
    public static async Task<Call?> Read(HttpRequest request)
    {
        if (HttpMethods.IsGet(request.Method))
            return new Call(request.Query["userId"], new Client(request.Query["appLanguage"]), null, null, null, null);

        try
        {
            return await JsonSerializer.DeserializeAsync<Call>(request.Body, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal sealed record Client(string? AppLanguage);
}
