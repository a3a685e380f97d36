using Engine;
using Net.Tests.Http;
using TestSupport;
using Zorvo.Mail;
using Zorvo.Tool.Http;

namespace Net.Tests.Mail;

/// <summary>A mail client whose service is the fault server.</summary>
public abstract class MailTest : HttpTest
{
    protected TestApp Start()
    {
        var app = new TestApp();
        app.World.Provide(new AppInfo("com.test", "1.2.3", 45));
        Server.Always(Reply.Json("{}"));
        MailManager.Init(new MailSetting { serverUrl = Server.Url, userId = "42", appLanguage = "de", netVersion = "3" });
        return app;
    }

    /// <summary>Makes one call, which the service answers with <paramref name="json"/>.</summary>
    private protected Answers<T>.Answer Call<T>(TestApp app, Func<HttpResponseEvent<T>, HttpObject> call, string json, int status = 200)
    {
        Server.Once(Reply.Json(json, status));
        return Answers<T>.Of(app, call);
    }
}
