namespace Zorvo.DownLoad;

// Handlers may change the lists, and may even run a pass of their own, so each position is checked as its turn comes.
public sealed partial class DownLoadManager
{
    private static readonly SortDownLoader s_byPriority = new();

    public static void SortWaitQue()
    {
        lock (lockobj)
        {
            if (isNeedSort)
                Instance.sWaitDownLoad.Sort(s_byPriority);
            isNeedSort = false;
        }
    }

    /// <summary>Does at once what the next frame would do.</summary>
    public static void RefList() => Instance.RunPass();

    protected override void EachFrame()
    {
        if (mInited)
            RunPass();
    }

    private void RunPass()
    {
        lock (lockobj)
        {
            UpdateRunning();
            StartWaiting();
            UpdateGroups();
        }
    }

    private void UpdateRunning()
    {
        for (int i = sDownLoading.Count - 1; i >= 0; i = Math.Min(i, sDownLoading.Count) - 1)
        {
            var download = sDownLoading[i];
            download.Update();
            ForgetIfEnded(download.Key);
        }
    }

    private void StartWaiting()
    {
        for (int turns = MaxThread - sDownLoading.Count; turns > 0 && sWaitDownLoad.Count > 0 && sDownLoading.Count < MaxThread; turns--)
        {
            SortWaitQue();
            var download = sWaitDownLoad[0];
            if (ForgetIfEnded(download.Key))
                continue;

            sWaitDownLoad.RemoveAt(0);
            sDownLoading.Add(download);
            download.StartAsync();
        }
    }

    private void UpdateGroups()
    {
        for (int i = sGroupMap.Count - 1; i >= 0; i = Math.Min(i, sGroupMap.Count) - 1)
        {
            var (key, group) = sGroupMap.GetAt(i);
            group.Update();
            if (sGroupMap.GetValueOrDefault(key) is { IsDone: true })
                sGroupMap.Remove(key);
        }
    }

    /// <summary>Answers whether the URL is free now.</summary>
    private bool ForgetIfEnded(string key)
    {
        if (sDownLoadMap.TryGetValue(key, out var download)
            && (download.IsDone || (download.State == DownloadState.normal && sDownLoading.Contains(download))))
        {
            Remove(key);
        }

        return !sDownLoadMap.ContainsKey(key);
    }
}
