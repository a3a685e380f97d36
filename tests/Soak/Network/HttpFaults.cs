using System.Collections.Concurrent;
using Engine;
using Newtonsoft.Json.Linq;
using TestSupport;
using Zorvo.Tool.Http;
using Zorvo.Tool.Http.Tool;

namespace Soak;

/// <summary>Many requests of both HTTP stacks at a time, through resets, stalls and cuts: each gets one answer, the right one.</summary>
internal static class HttpFaults
{
    private const int AtATime = 25;

    /// <summary>The engine's own limit for a silent server.</summary>
    private const int TimeOutSeconds = 60;

    public static void Run(TrialRun run)
    {
        var calls = new ConcurrentDictionary<string, HttpCall>();
        using var server = new FaultServer();
        server.Always(request => calls[request.Path].NextReply());

        var before = Leftovers.Count();
        using (var app = new TestApp())
        {
            var log = new SoakLog(entry => entry.Kind == LogKind.Log);
            var web = new Entity("Web").Add<Framework.Http.HttpManager>();
            foreach (int[] numbers in run.Rounds().Chunk(AtATime))
            {
                var batch = numbers.Select(number => calls[$"/{number}"] = new HttpCall(number, run.Random, run.Tally)).ToList();
                batch.ForEach(call => Send(call, server.UrlOf($"{call.Number}"), web));
                app.RunUntil(() => batch.TrueForAll(call => call.IsAnswered || call.IsStalled));
                app.RunUntil(() => batch.TrueForAll(call => call.IsAnswered), frameSeconds: TimeOutSeconds / 4);
                log.ThrowIfFailed();
                batch.ForEach(call => call.Check());

                // Each of the two pools may keep connections open, and the server's ends are in this process too.
                (before with { Sockets = before.Sockets + (4 * AtATime) }).AwaitReturn();
            }

            app.Advance(10 * TimeOutSeconds, frameSeconds: 10);
            foreach (var call in calls.Values)
                call.Check();
        }

        before.AwaitReturn();
        run.Report($"{server.Connections.Count:N0} connections; no socket or thread is left");
    }

    private static void Send(HttpCall call, string url, Framework.Http.HttpManager web)
    {
        void Answer(BaseResponse<string>? reply, string? error, int code) => call.Answer(reply?.data);
        if (call.Number % 4 == 0)
            web.Get(url, request => call.Answer(request.Succeeded ? (string?)JObject.Parse(request.Text)["data"] : null));
        else
            Manager.Instance.StartPost<BaseResponse<string>>(url, new { call.Number }, Answer, TimeOutSeconds);
    }

    private sealed class Manager : HttpManager<Manager>;
}
