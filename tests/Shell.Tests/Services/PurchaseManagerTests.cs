/*
 * Checks how purchase records are loaded, saved and dropped, and in which order the shell's slot
 * runs the cache and the store. BasePurchaseCaches is reached through the nested Caches, whose
 * data is there only between a successful OnInit and OnDeInit; without it, changes do nothing.
 * Store notes at its start and end whether that data is loaded, which makes the order visible.
 * Receipts must not show up in log lines or exceptions, so the tests compare those texts too.
 */
using System.Text.Json.Nodes;
using Engine;
using Framework;
using Framework.PurchaseManager;
using Newtonsoft.Json;
using TestSupport;

namespace Shell.Tests;

public class PurchaseManagerTests
{
    /// <summary>
    /// Has to match the stored key letter for letter, as the tests read and plant the saved text
    /// under it.
    /// </summary>
    private const string Key = "PUCHASECACHE_Key";
    private const string Prefix = "[PurchaseManager]PuchaseCachesController ";

    [Fact]
    public void EveryChangeIsOnDiskAtOnceInTheStoredFormAndNoReceiptIsLogged()
    {
        using var app = new TestApp();
        var caches = new Caches();
        var first = new ProductMessageData { m_productID = "a", m_receipt = "secret \"1\"" };
        caches.Add(first);
        caches.Save();
        Assert.False(Preferences.Current.HasKey(Key));

        caches.OnInit();
        caches.Add(first);
        caches.Add(null);
        // This receipt looks like a date, which Json.NET can convert on reading; it has to come
        // back as the same text after the reload below.
        caches.Add(new ProductMessageData { m_productID = "b", m_receipt = "2030-01-01T12:00:00+02:00" });
        // Same id and receipt but another object: nothing is removed, so removal goes by instance.
        // The log still names the id, and the count stays 2.
        caches.Remove(new ProductMessageData { m_productID = "a", m_receipt = first.m_receipt });

        const string Second = """{"m_productID":"b","m_receipt":"2030-01-01T12:00:00+02:00"}""";
        Assert.Equal($$"""{"m_datas":[{"m_productID":"a","m_receipt":"secret \"1\""},{{Second}}]}""", OnDisk());
        caches.OnDeInit();
        caches.OnInit();
        caches.Remove(caches.m_data!.m_datas![0]);
        Assert.Equal($$"""{"m_datas":[{{Second}}]}""", OnDisk());
        Assert.Equal(
            ["Save = 1", "Add id=a", "Save = 2", "Add id=b", "Save = 2", "Remove id=a", "Save = 1", "Remove id=a"],
            app.Log.Lines.Select(line => line.Replace(Prefix, "")));

        static string? OnDisk() => (string?)JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppInfo.DataDirectory, "preferences.json")))![Key]!["string"];
    }

    [Theory]
    [InlineData("""{"m_datas":["secret"]}""")]
    [InlineData("""{"m_datas":[{"m_productID":"a","m_receipt":{"secret":""")]
    [InlineData("""{"secret":[}""")]
    public void AnUnreadableCacheFailsWithoutItsTextAndIsLeftAsItIs(string stored)
    {
        using var app = new TestApp();
        Preferences.Current.SetString(Key, stored);
        var caches = new Caches();

        // ToString takes in inner exceptions too, so the stored text may not leak through their
        // messages either.
        Assert.DoesNotContain("secret", Assert.Throws<JsonException>(caches.OnInit).ToString());
        caches.Add(new ProductMessageData());
        caches.Save();
        caches.CheckCaches(null);

        // With the load failed, adding, saving and checking did nothing, so the stored text is not
        // overwritten.
        Assert.Equal((null, 0, stored), (caches.m_data, caches.Walks, Preferences.Current.GetString(Key)));
    }

    [Fact]
    public void TheShellsSlotStartsTheCacheBeforeTheStoreAndDropsBothAtTheEnd()
    {
        using var app = new TestApp();
        app.StartShell();
        var (slot, caches) = (GameApp.Purchase, new Caches());
        var store = new Store(caches);
        slot.SetManager(store);
        slot.SetCaches(caches);

        slot.OnInit();
        caches.CheckCaches(null);
        // The first walk is still open, so this call must neither start another nor run its
        // callback.
        caches.CheckCaches(() => Assert.Fail("A second walk was started."));
        Assert.Equal((1, "price of a"), (caches.Walks, slot.GetPriceForProductID("a")));

        slot.OnDeInit();
        Assert.Equal(["OnInit, loaded: True", "OnDeInit, loaded: False"], store.Calls);
        Assert.Equal((null, null, ""), (slot.Manager, slot.Caches, slot.GetPriceForProductID("a")));
    }

    /// <summary>Its first walk never ends.</summary>
    private sealed class Caches : BasePurchaseCaches
    {
        public int Walks { get; private set; }

        /// <summary>
        /// Calling back at once makes a wrongly started second walk fail the test.
        /// </summary>
        protected override void OnCheckNext(Action? finished, int index)
        {
            Walks++;
            finished?.Invoke();
        }
    }

    private sealed class Store(Caches caches) : IPurchaseManager
    {
        public List<string> Calls { get; } = [];

        public void OnInit() => Calls.Add($"OnInit, loaded: {caches.m_data is not null}");

        public void OnDeInit() => Calls.Add($"OnDeInit, loaded: {caches.m_data is not null}");

        public string GetPriceForProductID(string productID) => $"price of {productID}";

        public string GetIsoCodeForProductID(string productID) => "";

        public void Buy(int tableID, int extraType, string extraInfo, Action<bool>? isSuccess, Action? onCloseRewardUI)
        {
        }
    }
}
