namespace Zorvo.Mail.Data;

/// <summary>The reply to a claim: one entry for each mail, in the order asked.</summary>
public class GetMailRewardResponse
{
    public RewardData?[]? rewards;

    /// <summary>The outcome for one mail.</summary>
    public class RewardData
    {
        public int code = -1;
        public Data? data;

        /// <summary>What was granted.</summary>
        public class Data
        {
            public string? customRewards;
        }
    }
}
