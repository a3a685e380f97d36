/*
 * Prepares the crash reporter in the background and forwards log entries to it. InitFireBaseSDK
 * loads the settings, subscribes Hear to the engine log and starts the dependency check without
 * waiting for it. Once the check passes, Start publishes the reporter through mReady, on which the
 * report methods, IsInitSuccess and the log forwarding depend. SDKManager.Init calls StopListening
 * on the old object before it builds a new one.
 */
using Engine;
using Engine.Kits;
using Firebase;
using Providers;

namespace Framework.SDKManager;

public sealed partial class SDKManager
{
    /// <summary>Crash reporting, which also copies the engine log's failures. Whatever comes before it is ready is dropped.</summary>
    public sealed class SDKFirebase(SDKManager manager)
    {
        public readonly SDKManager mMgr = manager;

        private FirebaseConfig? mConfig;

        // Written by a worker thread.
        private volatile ICrashReporter? mReady;

        public bool IsInitSuccess => mReady is not null;

        public void InitFireBaseSDK()
        {
            mReady = null;
            mConfig = BuiltIn.Load<Entity>("FireBase/FireBaseConfig")?.Get<FirebaseConfig>();
            if (mConfig is null)
                return;

            // Unsubscribing first keeps a single subscription however often this runs; removing an
            // absent handler does nothing.
            StopListening();
            EngineLog.Written += Hear;
            ULog.Log("[SDK][Firebase]Try begin initialize Firebase.");
            Start(ActiveProviders.Crashes, mConfig).Forget();
        }

        public void ReportLog(string log) => mReady?.Log(log);

        public void SetUserID(string userid) => mReady?.SetUserId(userid);

        public void SetCustomKey(string key, string value) => mReady?.SetCustomKey(key, value);

        public void ReportException(Exception e) => mReady?.RecordException(e);

        /// <summary>
        /// Without this call the static event would keep a replaced object alive and forwarding.
        /// </summary>
        internal void StopListening() => EngineLog.Written -= Hear;

        private async Task Start(ICrashReporter reporter, FirebaseConfig config)
        {
            reporter.LogLevel = config.LogLevel;
            // Forced yielding without the captured context moves the rest to a worker thread, even
            // when the check has already finished.
            var status = await reporter.CheckDependencies().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            if (status != DependencyStatus.Available)
            {
                ULog.LogError($"[SDK][Firebase]Firebase Init Fail Could not resolve all Firebase dependencies: {status}");
                return;
            }

            if (config.EnableDebug)
            {
                var app = reporter.DefaultApp;
                string options = $" AppId = {app.AppId} DatabaseUrl = {app.DatabaseUrl} MessageSenderId = {app.MessageSenderId}"
                    + $" StorageBucket = {app.StorageBucket} ProjectId = {app.ProjectId}";
                ULog.Log($"[SDK][Firebase]Firebase Init Success! AppName = {app.Name} Options =[{options}]");
            }

            mReady = reporter;
        }

        private void Hear(LogEntry entry)
        {
            // Entries heard on another thread are dropped. IsRunning is tested first, so
            // World.Current is not read while no world runs.
            if (World.IsRunning && World.Current.IsMainThread)
                OnHandheld(entry.Message, entry.StackTrace, entry.Kind);
        }

        private void OnHandheld(string condition, string stackTrace, LogKind type)
        {
            // A warning passes only with the tween marker in its text; kinds other than Log and
            // Warning pass regardless.
            bool forwarded = type switch
            {
                LogKind.Log => false,
                LogKind.Warning => condition.Contains(Tweens.WarningMarker, StringComparison.Ordinal),
                _ => true,
            };
            if (forwarded)
                ReportLog($"[{type}]{condition}\r\n{stackTrace}");
        }
    }
}
