namespace Zorvo.Tool;

/// <summary>The application's build code, read once.</summary>
public static class ZorvoSystemInfo
{
    private static int buildCode = -1;

    public static int GetBuildCode()
    {
        if (buildCode == -1)
            buildCode = ZorvoToolRunTimeInterface.GetAppBuildCode();
        return buildCode;
    }
}
