using Framework.Logic;
using Framework.Logic.Modules;
using Newtonsoft.Json;

namespace Framework.PurchaseManager;

/// <summary>Keeps paid purchases in the preferences until they are confirmed. The game module's subclass checks them.</summary>
public abstract class BasePurchaseCaches
{
    private const string LogPrefix = "[PurchaseManager]PuchaseCachesController";

    /// <summary>Null while the cache is not loaded. Sell nothing then, since <see cref="Add"/> would keep nothing.</summary>
    public CachesData? m_data;

    /// <summary>The subclass clears it at the end of its walk; until then <see cref="CheckCaches"/> does nothing.</summary>
    protected bool m_isChecking;

    /// <exception cref="JsonException">The stored text is unreadable. It stays as it is, and so does <see cref="m_data"/>.</exception>
    public void OnInit()
    {
        string text = Utility.PlayerPrefs.GetString(LocalDataName.PUCHASECACHE);
        m_data = text.Length == 0 ? new CachesData() : Parse(text);
        m_isChecking = false;
    }

    public void OnDeInit()
    {
        m_data = null;
        m_isChecking = false;
    }

    /// <summary>Saves at once.</summary>
    public virtual void Add(ProductMessageData? data)
    {
        if (data is null || m_data is null)
            return;

        (m_data.m_datas ??= []).Add(data);
        Save();
        ULog.Log($"{LogPrefix} Add id={data.m_productID}");
    }

    /// <summary>Removes that very object, not an equal one, and saves at once.</summary>
    public virtual void Remove(ProductMessageData? data)
    {
        if (data is null || m_data is null)
            return;

        m_data.m_datas?.Remove(data);
        Save();
        ULog.Log($"{LogPrefix} Remove id={data.m_productID}");
    }

    /// <summary>Every other unsaved preference goes to disk in the same write.</summary>
    public virtual void Save()
    {
        if (m_data?.m_datas is not { } pending)
            return;

        Utility.PlayerPrefs.SetString(LocalDataName.PUCHASECACHE, JsonConvert.SerializeObject(m_data, Formatting.None));
        Utility.PlayerPrefs.Save();
        ULog.Log($"{LogPrefix} Save = {pending.Count}");
    }

    /// <summary>Starts the subclass's walk. While one runs, or the cache is not loaded, <paramref name="finished"/> is dropped.</summary>
    public void CheckCaches(Action? finished)
    {
        ULog.Log($"{LogPrefix} CheckCaches Start");
        if (m_data?.m_datas is null || m_isChecking)
            return;

        m_isChecking = true;
        OnCheckNext(finished, 0);
    }

    /// <summary>Checks the purchases from <paramref name="index"/> on, clears <see cref="m_isChecking"/> and calls back.</summary>
    protected abstract void OnCheckNext(Action? finished, int index);

    private static CachesData? Parse(string text)
    {
        try
        {
            var data = JsonConvert.DeserializeObject<CachesData>(text);

            // A null entry could never be removed.
            data?.m_datas?.RemoveAll(entry => entry is null);
            return data;
        }
        catch (JsonException)
        {
            // The reader's own error quotes the text, receipts included, and would end up in the log and in crash reports.
            throw new JsonException($"The purchase cache under {LocalDataName.PUCHASECACHE} cannot be read ({text.Length} characters).");
        }
    }
}
