using Zorvo.Tool.Http.Tool;

namespace Zorvo.Mail;

/// <summary>A URL under the mail service's address as it is now.</summary>
public class MailRequestPath(string pPath) : RequestPathObjectBase(MailManager.Setting.serverUrl, pPath);
