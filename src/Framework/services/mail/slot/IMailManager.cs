namespace Framework.MailManager;

/// <summary>The game module's mail back end.</summary>
public interface IMailManager
{
    void SetData(string version, string url, MailServerType serverType);

    void OnInit();

    void OnDeInit();
}
