using Framework;
using Framework.DataModule;
using Framework.EventSystem;
using Framework.Logic;

namespace HotFix;

/// <summary>The longest run of hits, kept on the device. It hears of every hit through the event bus.</summary>
public sealed class BestScore : IDataModule
{
    public const int Id = 100;

    private const string Key = "Tap.Best";

    public static BestScore Current => GameApp.Data.GetDataModule<BestScore>(Id)!;

    public int Value => Utility.PlayerPrefs.GetInt(Key, 0);

    public int GetName() => Id;

    public void RegisterEvents(EventSystemManager manager) => manager.RegisterEvent(TargetHit.Id, OnTargetHit);

    public void UnRegisterEvents(EventSystemManager manager) => manager.UnRegisterEvent(TargetHit.Id, OnTargetHit);

    /// <summary>The shell never calls this: it is the module's own, here for a player who wants to start over.</summary>
    public void Reset() => Utility.PlayerPrefs.DeleteKey(Key);

    private void OnTargetHit(object? sender, int type, BaseEventArgs? eventArgs)
    {
        // Written to disk when the module shuts down or the application goes to the background.
        if (eventArgs is TargetHit hit && hit.Streak > Value)
            Utility.PlayerPrefs.SetInt(Key, hit.Streak);
    }
}
