/*
 * Checks that PlayerPrefs stores a user's values under user id, underscore and key, so values
 * written before an id is set stay apart from anna's.
 */
using Engine;
using TestSupport;
using static Framework.Logic.Utility;

namespace Shell.Tests;

public class PlayerPrefsTests
{
    [Fact]
    public void EachUserHasKeysOfTheirOwn()
    {
        using var app = new TestApp();
        PlayerPrefs.SetUserInt("coins", 1);
        PlayerPrefs.SetUserId("anna");
        Assert.True(PlayerPrefs.GetUserBool("music", true));
        PlayerPrefs.SetUserBool("music", false);
        PlayerPrefs.SetUserInt("coins", 2);

        Assert.Equal((1, 2), (Preferences.Current.GetInt("_coins"), Preferences.Current.GetInt("anna_coins")));
        Assert.False(PlayerPrefs.GetUserBool("music", true));
        // A stored 2 reads as false; the default does not step in for it.
        Assert.False(PlayerPrefs.GetUserBool("coins", true));
    }
}
