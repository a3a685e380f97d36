namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>The retry tuning of one slot, in seconds. The fields' names and order are those of the stored JSON.</summary>
    public sealed class AdsItemConfigData
    {
        public int request_interval_min = 5;

        /// <summary>Adds 1, 2, 4, ... seconds to the least interval from retry to retry, up to the greatest.</summary>
        public bool progressive_interval = true;
        public int request_interval_max = 60;

        /// <summary>A failure is retried at once at the first check after the start, and around a battle.</summary>
        public bool is_high;

        /// <summary>The retries allowed after a failed load; -1 for no limit.</summary>
        public int request_limit = -1;

        /// <summary>Off stops the periodic check only: the slot still loads at its start and after a close.</summary>
        public bool enabled = true;
    }
}
