using Engine;
using Newtonsoft.Json;

namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    public const string KEY_ADS_CONFIG = "ads_config";

    private static AdsConfigData? ads_config;
    private static AdsConfigData? default_ads_config;

    public static int remoteLogLevel => get_ext_config().remote_log_level;

    /// <summary>Replaces the tuning from the next periodic check on, and stores it without saving. Null brings the defaults back.</summary>
    public static void UpdateAdsConfig(AdsConfigData? config)
    {
        ads_config = config;
        try
        {
            if (config is null)
                Preferences.Current.DeleteKey(KEY_ADS_CONFIG);
            else
                Preferences.Current.SetString(KEY_ADS_CONFIG, JsonConvert.SerializeObject(config));
        }
        catch (Exception)
        {
            // The tuning still holds for this run.
        }
    }

    public static void InitAdsConfig()
    {
        try
        {
            if (Preferences.Current.GetString(KEY_ADS_CONFIG) is [_, ..] stored)
                ads_config = JsonConvert.DeserializeObject<AdsConfigData>(stored);
        }
        catch (Exception)
        {
            // Ads run on the defaults rather than not at all.
        }
    }

    protected static AdsConfigData get_ext_config() => ads_config ?? (default_ads_config ??= new AdsConfigData());
}
