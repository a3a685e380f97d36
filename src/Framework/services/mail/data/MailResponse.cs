using Zorvo.Tool.Http.Tool;

namespace Zorvo.Mail.Data;

/// <summary>The envelope of the mail service's replies.</summary>
public class MailResponse<T> : BaseResponse<T>;
