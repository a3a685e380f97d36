namespace Zorvo.DownLoad;

/// <summary>Puts the highest priority first.</summary>
public class SortDownLoader : IComparer<DownLoader>
{
    public int Compare(DownLoader? x, DownLoader? y) => DownLoadManager.Compare(y!, x!);
}
