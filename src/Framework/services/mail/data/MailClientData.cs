namespace Zorvo.Mail.Data;

/// <summary>The facts about the client that go with a request, in the order they were first set.</summary>
public class MailClientData : Dictionary<string, object?>;
