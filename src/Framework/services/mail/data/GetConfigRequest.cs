namespace Zorvo.Mail.Data;

/// <summary>The body that asks for the remote configuration. Its user id stays empty.</summary>
public class GetConfigRequest : MailRequest;
