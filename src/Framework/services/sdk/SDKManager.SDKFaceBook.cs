/*
 * Activates the app on the social provider, directly when it is already initialised, otherwise
 * from OnInitComplete after starting the initialisation. Each step looks the provider up through
 * ActiveProviders.Social, so no reference to it is kept.
 */
using Engine;
using Providers;

namespace Framework.SDKManager;

public sealed partial class SDKManager
{
    /// <summary>Starts the social service and tells it of every start-up.</summary>
    public sealed class SDKFaceBook(SDKManager manager)
    {
        public readonly SDKManager mMgr = manager;

        public bool IsInitSuccess => Social.IsInitialized;

        private static ISocial Social => ActiveProviders.Social;

        public void OnInitFaceBook()
        {
            ULog.Log($"[SDK][FaceBook]FaceBook 初始化 IsInitialized = {IsInitSuccess} AppId = {Social.AppId}.");
            if (IsInitSuccess)
                Social.ActivateApp();
            else
                Social.Initialize(OnInitComplete, OnHideGame);
        }

        private void OnInitComplete()
        {
            ULog.Log($"$[SDK][FaceBook]FaceBook Init Success! AppId={Social.AppId} IsInitialized={IsInitSuccess}");
            // Reaching this callback does not prove success, so the provider's flag is read again;
            // a failure is logged and not retried here.
            if (IsInitSuccess)
                Social.ActivateApp();
            else
                EngineLog.Info("Failed to Initialize the Facebook SDK");
        }

        private void OnHideGame(bool isGameShown)
        {
        }
    }
}
