/*
 * Gives callers one handle to a built placement. Events flow from the driver through the router to
 * the receivers added here; queries, shows and configuration go the other way through Ask, which
 * catches exceptions.
 */
using Engine;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>A placement that has been built. What its driver throws is logged and answered with false.</summary>
    public sealed class WrappedAdapter : AdsAdapter
    {
        private readonly BaseDriver driver;
        private readonly CallbackRouter callbacks = new();

        public WrappedAdapter(BaseDriver driver)
        {
            this.driver = driver;
            // Makes the router the driver's receiver before any show. This call is outside Ask, so
            // an exception reaches whoever builds the placement.
            driver.Init(callbacks);
        }

        public bool isLoaded() => Ask(static placement => placement.isLoaded());

        public bool isBusy() => Ask(static placement => placement.isBusy());

        public bool isPlaying() => Ask(static placement => placement.isPlaying());

        /// <summary>
        /// Passing null also clears an exclusive receiver left by an earlier show.
        /// </summary>
        public bool Show() => Show(null, "");

        public bool Show(AdsCallback? enabledCallback) => Show(enabledCallback, "");

        public bool Show(AdsCallback? enabledCallback, string source) => Ask(placement =>
        {
            AdsLogUtil.DebugLog($"WrappedAdapter.Show(callback, {source})");
            // Stored before the show, so getAdSource already gives this show's text when its
            // events arrive. It stays even if the show answers false.
            inst?.adSource = source;
            callbacks.SetExclusiveCallback(enabledCallback);
            return placement.Show();
        });

        /// <summary>
        /// The answer is ignored; Ask is used here only for its catch.
        /// </summary>
        public void UpdateConfig(string? config) => Ask(placement =>
        {
            placement.updateConfig(config);
            return true;
        });

        public void AddCallback(AdsCallback callback)
        {
            AdsLogUtil.DebugLog("WrappedAdapter.AddCallback()");
            callbacks.AddCallback(callback);
        }

        public void RemoveCallback(AdsCallback callback)
        {
            AdsLogUtil.DebugLog("WrappedAdapter.RemoveCallback()");
            callbacks.RemoveCallback(callback);
        }

        private bool Ask(Func<BaseDriver, bool> question)
        {
            try
            {
                return question(driver);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
                return false;
            }
        }
    }
}
