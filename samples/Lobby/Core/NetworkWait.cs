using Framework;

namespace HotFix;

/// <summary>Keeps the shell's network-wait window up while something is awaited.</summary>
public static class NetworkWait
{
    private static int s_holds;

    public static async Task<T> For<T>(Task<T> work)
    {
        await For((Task)work);
        return await work;
    }

    public static async Task For(Task work)
    {
        s_holds++;
        GameApp.View.ShowNetLoading(true);
        try
        {
            await work;
        }
        finally
        {
            if (s_holds > 0)
                Release();
        }
    }

    /// <summary>For the shutdown: the shell's count outlives the module, and would keep the window from ever showing again.</summary>
    public static void ReleaseAll()
    {
        while (s_holds > 0)
            Release();
    }

    private static void Release()
    {
        s_holds--;
        GameApp.View.ShowNetLoading(false);
    }
}
