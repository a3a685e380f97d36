/*
 * Fetches a file list from the game server, loads the files as one DownLoadGroup and shows its
 * progress. Begin builds and starts the group, whose events drive ShowProgress and ShowOutcome.
 * Stop and Retry act on that same group, so they may only be offered once Begin has made it. The
 * private Show keeps to this by offering one button at a time.
 */
using Engine;
using Framework;
using Framework.Logic.UI;
using Protocol;
using Zorvo.DownLoad;

namespace HotFix;

/// <summary>Downloads the back end's files as one group, which can be stopped and resumed.</summary>
public sealed class DownloadCard : Behaviour
{
    private const double Megabyte = 1024 * 1024;

    public Slider Bar = null!;
    public Caption Status = null!;
    public Caption Amount = null!;
    public CustomButton Start = null!;
    public CustomButton Stop = null!;
    public CustomButton Retry = null!;

    private DownLoadGroup? _group;
    /// <summary>
    /// Starts below any real amount, so that even a first progress of 0 is written.
    /// </summary>
    private double _shownMegabytes = -1;

    protected override void WhenCreated()
    {
        Start.m_onClick = () => Begin().Forget();
        Stop.m_onClick = () =>
        {
            _group!.Stop();
            Show("network.download.stopped", Retry);
        };
        Retry.m_onClick = () =>
        {
            _group!.ReTryAsync();
            Show("network.download.running", Stop);
        };
    }

    protected override void WhenDestroyed() => _group?.Dispose();

    private async Task Begin()
    {
        // Without a list or an address nothing has changed yet, so the buttons and any earlier
        // group stay as they are.
        if (await Feature.Get<GameServer>().Ask<FileListResponse>(new FileListRequest(), showWait: true) is not { } list
            || await Feature.Get<ServiceDirectory>().Find("files") is not { } address)
        {
            return;
        }

        // Start is offered again after a finished download, so an earlier group may still be held
        // here.
        _group?.Dispose();
        _group = new DownLoadGroup(nameof(DownloadCard));
        foreach (var file in list.Files)
            _group.AddByUrl($"{address}/{file.Name}", $"{AppInfo.DataDirectory}/downloads", file.Name, file.Md5, file.Length);
        _group.OnProgress += ShowProgress;
        _group.onComplete += ShowOutcome;
        _group.StartAsync();
        Show("network.download.running", Stop);
    }

    private void ShowProgress(DownLoadGroup group)
    {
        // The lower bound of 1 avoids a division by zero when the total length is 0.
        Bar.Value = (float)group.DownLoadedLength / Math.Max(1, group.ContentLength);
        // Rounding to a tenth spares the caption needless updates: 1572864 bytes give 1.5, and the
        // text stays until the rounded value changes.
        double megabytes = Math.Round(group.DownLoadedLength / Megabyte, 1);
        if (megabytes != _shownMegabytes)
            Amount.Show("network.download.amount", _shownMegabytes = megabytes, group.ContentLength / Megabyte);
    }

    private void ShowOutcome(DownLoadGroup group)
    {
        // Completion covers failure as well. Only a failed group is kept for Retry, which resumes
        // it instead of asking for the list again.
        if (group.IsCompleteDownLoad)
        {
            Show("network.download.done", Start);
        }
        else
        {
            HLog.LogWarning(group.Error!.TrimEnd());
            Show("network.download.failed", Retry);
        }
    }

    private void Show(string status, CustomButton offered)
    {
        Status.Show(status);
        foreach (var button in (CustomButton[])[Start, Stop, Retry])
            button.Entity.SetActive(button == offered);
    }
}
