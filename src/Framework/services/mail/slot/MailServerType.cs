namespace Framework.MailManager;

/// <summary>Which of the two mail servers is used.</summary>
public enum MailServerType
{
    Debug = 0,
    Release = 1,
}
