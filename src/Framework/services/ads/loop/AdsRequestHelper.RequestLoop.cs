/*
 * Drives one ad slot through a small state machine. Request starts a load, the on... methods
 * report what came of it, and checkRequest compares the noted times with the clock to retry a
 * failure or recover from a state that lasted too long. Init must come first, since checkRequest
 * does nothing while the status is UNINITIALIZED.
 */
using Engine;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>
    /// Keeps one slot loaded: asks again after a close, retries a failure, and recovers from whatever hangs. Runs on real time.
    /// </summary>
    public sealed class RequestLoop(
        RequestLoop.DoRequest doRequest, RequestLoop.CheckLoaded checkLoaded, RequestLoop.ReportError reportError)
    {
        public const int MAX_REQUEST_INTERVAL = 600;
        public const int MAX_LOADED_INTERVAL = 600;
        public const int MAX_SHOW_INTERVAL = 300;

        private const int NoLimit = -1;

        /// <summary>Two to this power exceeds any span between two ints.</summary>
        private const int MostDoublings = 32;

        private float lastRequestTime;

        /// <summary>Also the time at which the show began.</summary>
        private float lastLoadedTime;
        private int retryCount;
        private Status status;

        public delegate void DoRequest();

        public delegate bool CheckLoaded();

        public delegate void ReportError(string error);

        public enum Status
        {
            UNINITIALIZED,
            REQUESTING,
            FAILED,
            LOADED,
            SHOWING,
        }

        public void Init()
        {
            AdsLogUtil.DebugLog("RequestLoop.Init()");
            Request(false);
        }

        public void Request(bool isRetry)
        {
            AdsLogUtil.DebugLog($"RequestLoop.Request({isRetry},{retryCount})");
            // Only a retry keeps the count. A first load, a close or a recovery clears it, so the
            // wait and the limit start afresh.
            if (!isRetry)
                retryCount = 0;
            doRequest();
            lastRequestTime = Time.Real;
            status = Status.REQUESTING;
        }

        /// <param name="ignoreRetryLimit">Retries a failed load at once, whatever its interval and limit.</param>
        public void checkRequest(AdsItemConfigData slotCfg, bool ignoreRetryLimit)
        {
            float now = Time.Real;
            switch (status)
            {
                // Request(false) also clears the count, so a slot that had used up its limit may
                // retry on its own again.
                case Status.FAILED when ignoreRetryLimit:
                    AdsLogUtil.DebugLog("RequestLoop.FAILED force");
                    Request(false);
                    break;
                case Status.FAILED:
                    failCheck(slotCfg, now);
                    break;
                case Status.REQUESTING when now >= lastRequestTime + MAX_REQUEST_INTERVAL:
                    Recover("ADS Requesting Timeout");
                    break;
                // Age alone does not expire an ad: from 600 seconds on, each check asks
                // checkLoaded, and only a false answer starts a new load.
                case Status.LOADED when now >= lastLoadedTime + MAX_LOADED_INTERVAL && !checkLoaded():
                    Recover("ADS Expired");
                    break;
                // Counts from onOpen, for a show whose close never arrives.
                case Status.SHOWING when now >= lastLoadedTime + MAX_SHOW_INTERVAL:
                    Recover("ADS Showing too long");
                    break;
            }
        }

        public void failCheck(AdsItemConfigData slotCfg, float time)
        {
            // A limit of 3 lets counts 0, 1 and 2 through and stops at 3; a limit of 0 allows no
            // retry here.
            bool exhausted = slotCfg.request_limit != NoLimit && retryCount >= slotCfg.request_limit;
            // The wait runs from the last request, not from its failure, so a load that was slow
            // to fail may be retried at the next check.
            if (exhausted || time < lastRequestTime + RetryInterval(slotCfg))
                return;

            AdsLogUtil.DebugLog($"RequestLoop.FAILED {retryCount}");
            retryCount++;
            Request(true);
        }

        public void onLoad()
        {
            AdsLogUtil.DebugLog("RequestLoop.onLoad()");
            lastLoadedTime = Time.Real;
            status = Status.LOADED;
        }

        public void onFail()
        {
            AdsLogUtil.DebugLog("RequestLoop.onFail()");
            status = Status.FAILED;
        }

        public void onOpen()
        {
            AdsLogUtil.DebugLog("RequestLoop.onOpen()");
            lastLoadedTime = Time.Real;
            status = Status.SHOWING;
        }

        public void onClose()
        {
            AdsLogUtil.DebugLog("RequestLoop.onClose()");
            Request(false);
        }

        public bool isLoaded() => status == Status.LOADED;

        /// <summary>
        /// With a least interval of 5 and a greatest of 60, counts 0 to 6 give 6, 7, 9, 13, 21, 37
        /// and 60 seconds. The shift needs its cap where retries have no limit: 1L &lt;&lt; 64 is 1
        /// again, which would drop the wait back to its shortest.
        /// </summary>
        private long RetryInterval(AdsItemConfigData slotCfg) => slotCfg.progressive_interval
            ? Math.Min(slotCfg.request_interval_min + (1L << Math.Min(retryCount, MostDoublings)), slotCfg.request_interval_max)
            : slotCfg.request_interval_min;

        /// <summary>
        /// Logs before the request, while the status still names the state that is being left.
        /// </summary>
        private void Recover(string error)
        {
            AdsLogUtil.DebugLog($"RequestLoop.{status}");
            reportError(error);
            Request(false);
        }
    }
}
