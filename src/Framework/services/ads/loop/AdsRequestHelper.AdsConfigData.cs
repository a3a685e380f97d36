namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>The whole ads tuning. A stored text is read over these defaults.</summary>
    public sealed class AdsConfigData
    {
        /// <summary>A <see cref="RemoteLogLevel"/>.</summary>
        public int remote_log_level = (int)RemoteLogLevel.ALL;

        public Dictionary<char, AdsItemConfigData?> slots = new()
        {
            ['H'] = HighPriority(),
            ['J'] = HighPriority(),
            ['K'] = HighPriority(),
            ['M'] = new(),
            ['N'] = new(),
        };

        /// <summary>A slot without an entry gets the plain defaults, in memory only.</summary>
        public AdsItemConfigData get_slot_config(char slotId)
        {
            slots ??= [];
            return slots.GetValueOrDefault(slotId) ?? (slots[slotId] = new AdsItemConfigData());
        }

        private static AdsItemConfigData HighPriority() => new() { request_interval_min = 30, request_interval_max = 120, is_high = true };
    }
}
