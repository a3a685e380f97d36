/*
 * Answers sign-in requests locally and keeps player ids and a login count in the preferences.
 * OnSDKLogin reports an empty account straight away, while Channel_Login branches by platform and,
 * outside iOS, steps through m_gp_status. That status lives in this object, so it starts again at
 * zero when SDKManager.Init builds a new one, whereas the ids and the count are read back from the
 * preferences at each call.
 */
using Engine;
using Framework.Logic;
using Framework.Logic.Platform;

namespace Framework.SDKManager;

public sealed partial class SDKManager
{
    /// <summary>The channel sign-in of a build that has no sign-in service: it calls none, and keeps the ids that it is given.</summary>
    public sealed class SDKLogin(SDKManager manager)
    {
        /// <summary>
        /// These three texts are the stored keys, so changing one leaves the values saved under the
        /// old key unread.
        /// </summary>
        public const string PlayerPrefs_PlayerID = "PLAYERPREFS_PLAYERID";
        public const string PlayerPrefs_PlayerID2 = "PLAYERPREFS_PLAYERID2";
        public const string PlayerPrefs_GCOpenCount = "PLAYERPREFS_GCOPENCOUNT";

        private const int SignInBegun = 1;
        /// <summary>
        /// Must not be below SignInBegun, so that a cancelled sign-in counts as begun and the next
        /// Channel_Login calls back.
        /// </summary>
        private const int SignInCancelled = 10;

        public readonly SDKManager mMgr = manager;
        public string m_account = "";
        public string m_account2 = "";

        private Action<string>? mActionLogin;
        private int m_gp_status;

        public bool IsInitOver { get; private set; }

        public bool IsInitSuccess { get; private set; }

        public bool IsLoginViaSDK => false;

        public string m_deviceId => channel_login_get_deviceid();

        public static string channel_login_get_deviceid() => Device.Current.UniqueId;

        /// <summary>Calls back at once, with the empty account.</summary>
        public void OnSDKLogin(Action<string>? callback)
        {
            mActionLogin = callback;
            // The results are set before the callback runs, so a callback that reads IsInitOver or
            // m_account sees the finished state.
            IsInitOver = true;
            IsInitSuccess = false;
            m_account = "";
            mActionLogin?.Invoke(m_account);
        }

        /// <summary>The first call only marks the sign-in as begun and never calls back; later ones call back at once.</summary>
        public void Channel_Login(Action? callback)
        {
            // Only the branch for platforms other than iOS moves m_gp_status or runs the callback.
            if (PlatformHelper.Instance.IsIOS())
                channel_login_gamecenter(callback);
            else
                channel_login_googleplay(callback);
        }

        public void Channel_Login_Cancel()
        {
        }

        public void GPLoginCancel() => m_gp_status = SignInCancelled;

        public int GetGPStatus() => m_gp_status;

        public void channel_login_set_userid(string? userid) => StoreUnlessEmpty(PlayerPrefs_PlayerID, userid);

        public void channel_login_set_userid2(string? userid2) => StoreUnlessEmpty(PlayerPrefs_PlayerID2, userid2);

        public string channel_login_get_userid() => Utility.PlayerPrefs.GetString(PlayerPrefs_PlayerID);

        public string channel_login_get_userid2() => Utility.PlayerPrefs.GetString(PlayerPrefs_PlayerID2);

        public int GameCenter_get_login_count() => Utility.PlayerPrefs.GetInt(PlayerPrefs_GCOpenCount);

        /// <summary>
        /// Reads the stored count and writes it back one higher, so 2 becomes 3.
        /// </summary>
        public void GameCenter_add_login_count() => Utility.PlayerPrefs.SetInt(PlayerPrefs_GCOpenCount, GameCenter_get_login_count() + 1);

        public void GameCenter_clear_login_count() => Utility.PlayerPrefs.SetInt(PlayerPrefs_GCOpenCount, 0);

        public string get_gamecenter_playerid() => "";

        public string get_gamecenter_teamplayerid() => "";

        private static void StoreUnlessEmpty(string key, string? value)
        {
            // Null or empty input leaves the stored id as it was, so the setters cannot clear one.
            // Save is not called here; writing to disk is left to a later save of the preferences.
            if (!string.IsNullOrEmpty(value))
                Utility.PlayerPrefs.SetString(key, value);
        }

        private void channel_login_googleplay(Action? callback)
        {
            // The status goes from 0 to 1 on the first call, which drops its callback. At 1, or at
            // 10 after GPLoginCancel, the test fails and the callback runs.
            if (m_gp_status < SignInBegun)
                m_gp_status = SignInBegun;
            else
                callback?.Invoke();
        }

        private void channel_login_gamecenter(Action? callback)
        {
        }
    }
}
