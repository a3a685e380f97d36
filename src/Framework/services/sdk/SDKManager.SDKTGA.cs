/*
 * Starts the analytics provider from a built-in template and sends it events and profile changes.
 * InitTGA sets the distinct id and the started flag, then sends the start-up events. Event and
 * profile calls go through Started, which is null until then, and those with a dictionary of event
 * or user properties pass through Stamped first. Login, Logout and the id getters reach the
 * provider directly, whether or not InitTGA has succeeded.
 */
using System.Globalization;
using Engine;
using Framework.Logic.Platform;
using Providers;

namespace Framework.SDKManager;

public sealed partial class SDKManager
{
    /// <summary>Analytics with the four standard properties. Until it has started, events and profile changes are dropped.</summary>
    public sealed class SDKTGA(SDKManager manager)
    {
        private const string TemplateName = "TGA/TGA_Android";
        private const string FirstActiveKey = "tga_first_active";

        public readonly SDKManager mMgr = manager;

        /// <summary>
        /// The id last passed to Login, or empty when logged out. It is not stored, so a new SDKTGA
        /// passes the same id on again.
        /// </summary>
        private string mTGALoginID = "";

        public bool IsThinkingInitSuccess { get; private set; }

        /// <summary>
        /// With a null result, ?. also skips the arguments, so a dropped event leaves the caller's
        /// dictionary unstamped.
        /// </summary>
        private IAnalytics? Started => IsThinkingInitSuccess ? ActiveProviders.Analytics : null;

        public void InitTGA()
        {
            if (!mMgr.Exists())
                return;

            if (BuiltIn.Load<Entity>(TemplateName) is not { } template)
            {
                ULog.LogError($"[SDK][TGA]The built-in resource \"{TemplateName}\" is missing, so analytics stays off.");
                return;
            }

            template.Instantiate().Name = AnalyticsSettings.EntityName;
            ActiveProviders.Analytics.DistinctId = PlatformHelper.GetUUID();
            // Must precede the two sends below, which would do nothing while the flag is false.
            IsThinkingInitSuccess = true;
            send_first_active();
            send_app_start();
        }

        /// <summary>Sends "first_active" once per installation.</summary>
        public void send_first_active()
        {
            if (!IsThinkingInitSuccess || Preferences.Current.HasKey(FirstActiveKey))
                return;

            // Only the key's presence is tested, so the 0 has no meaning. It is set before the
            // event is sent, so a later call in the same session finds it.
            Preferences.Current.SetInt(FirstActiveKey, 0);
            Track("first_active");
        }

        public void send_app_start() => Track("app_start");

        public void Track(string eventName) => Track(eventName, null);

        /// <summary>
        /// The standard properties are added to the caller's own dictionary, so one that is used again keeps its first "guid".
        /// </summary>
        public void Track(string eventName, Dictionary<string, object>? properties) => Started?.Track(eventName, Stamped(properties));

        /// <summary>Adds those of the standard properties that are absent.</summary>
        public void SetDateTime(Dictionary<string, object> properties)
        {
            // The invariant culture keeps the device's regional calendar and separators out of the
            // text.
            static string Text(DateTimeOffset time) => time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

            var now = Time.Clock.GetUtcNow();
            properties.TryAdd("event_time_utc", Text(now));
            // The clock gives UTC, and adding 8 hours shifts the printed time itself: 20:30
            // becomes 04:30 on the next day. TryAdd keeps a value that the caller has already set
            // under the same name.
            properties.TryAdd("event_time_beijing", Text(now.AddHours(8)));
            properties.TryAdd("guid", Guid.NewGuid().ToString());
            // Read at each stamping, so a later change of IsRelease shows in new events but not in
            // a dictionary that already has the key.
            properties.TryAdd("is_release", mMgr.IsRelease ? "1" : "0");
        }

        public void Login(string? id)
        {
            // An empty id or a repeat of the current one is ignored; a different id goes to the
            // provider without a Logout in between.
            if (string.IsNullOrEmpty(id) || id == mTGALoginID)
                return;

            mTGALoginID = id;
            ActiveProviders.Analytics.Login(id);
        }

        public void Logout()
        {
            // Without a remembered login there is nothing to end, so the provider is not called.
            if (mTGALoginID.Length == 0)
                return;

            ActiveProviders.Analytics.Logout();
            mTGALoginID = "";
        }

        /// <summary>
        /// Passed on as given, without the standard properties that the user calls add.
        /// </summary>
        public void SetSuperProperties(Dictionary<string, object> dict) => Started?.SetSuperProperties(dict);

        public void UnsetSuperProperty(string name) => Started?.UnsetSuperProperty(name);

        public void ClearSuperProperties() => Started?.ClearSuperProperties();

        public void TimeEvent(string eventName) => Started?.TimeEvent(eventName);

        public void User_set(Dictionary<string, object> dict) => Started?.UserSet(Stamped(dict));

        public void User_setOnce(Dictionary<string, object> dict) => Started?.UserSetOnce(Stamped(dict));

        public void User_add(Dictionary<string, object> dict) => Started?.UserAdd(Stamped(dict));

        public void User_add(string propertyKey, double propertyValue) => User_add(new() { [propertyKey] = propertyValue });

        public void User_delete() => Started?.UserDelete();

        public string GetDeviceID() => ActiveProviders.Analytics.DeviceId;

        public string GetDistinctID() => ActiveProviders.Analytics.DistinctId;

        private Dictionary<string, object> Stamped(Dictionary<string, object>? properties)
        {
            // A null argument gets a new dictionary, so even an event without properties carries
            // the standard ones.
            properties ??= [];
            SetDateTime(properties);
            return properties;
        }
    }
}
