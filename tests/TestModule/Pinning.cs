using Zorvo.Mail;

namespace HotFix;

/// <summary>A module that holds on to itself, as one does that fills a static event of the shell and never empties it.</summary>
public static class Pinning
{
    public static void Hold() => MailManager.UpdateSettingDataEvent += NoSetting;

    private static MailSetting? NoSetting() => null;
}
