using Zorvo.Mail.Data;
using Zorvo.Tool.Http;

namespace Zorvo.Mail;

public sealed partial class MailManager
{
    private const string ConfigPath = "api/v1/config";
    private const string ExperimentsPath = "api/v1/abtest/experiments";

    /// <summary>The remote configuration, which is asked for without the user id.</summary>
    public static HttpObject GetConfig(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        allReadUseGet ? GetConfig_Get(onComplete) : GetConfig_Post(onComplete);

    public static HttpObject GetMaintenanceNotice(HttpResponseEvent<GetConfigResponse>? onComplete) => GetConfig(onComplete);

    public static HttpObject GetConfig_Get(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        Get(ConfigPath, userId: null, AnswerWithData(onComplete));

    public static HttpObject GetConfig_Post(HttpResponseEvent<GetConfigResponse>? onComplete) =>
        Http.StartPost(UrlOf(ConfigPath), new GetConfigRequest { clientData = BuildClientData() }, AnswerWithData(onComplete));

    public static HttpObject GetABTestConfig(HttpResponseEvent<ABTestResponse>? onComplete) =>
        Read(ExperimentsPath, allReadUseGet, AnswerWithData(onComplete));

    public static HttpObject GetABTestConfig_Get(HttpResponseEvent<ABTestResponse>? onComplete) =>
        Read(ExperimentsPath, useGet: true, AnswerWithData(onComplete));

    public static HttpObject GetABTestConfig_Post(HttpResponseEvent<ABTestResponse>? onComplete) =>
        Read(ExperimentsPath, useGet: false, AnswerWithData(onComplete));
}
