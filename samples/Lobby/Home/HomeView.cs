/*
 * Builds a button for each entry of the tab table and shows the page of the chosen one. Taps and
 * ShowTab both reach SwitchTo through the button group, and _switch carries the outcome back to
 * the caller of ShowTab. The wallet captions are filled when the window opens and again at each
 * WalletChanged event.
 */
using System.Globalization;
using Engine;
using Framework.EventSystem;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>The main window: the wallet above, the tabs of Tables/Tabs.asset below, and the chosen tab's page between them.</summary>
public sealed class HomeView : LobbyView
{
    public const string FirstTab = "HomeTab";

    public PageHost Pages = null!;
    public CustomChooseButtonGroup Tabs = null!;
    public PageButton TabTemplate = null!;
    public CustomButton OpenSettings = null!;
    public Dictionary<Currency, Caption> Amounts = [];

    private List<PageEntry> _tabs = [];
    /// <summary>
    /// The latest switch of pages; false until there has been one.
    /// </summary>
    private Task<bool> _switch = Task.FromResult(false);

    /// <summary>Does what a tap on that tab does, and answers whether its page came to be shown.</summary>
    public Task<bool> ShowTab(string name)
    {
        // SwitchTo must have run by the time this returns, or the caller gets the result of an
        // earlier switch.
        Tabs.ChooseButtonName(name);
        return _switch;
    }

    public override void OnCreate(object? data)
    {
        _tabs = LobbyTables.Current.Get<PageTable>("Tabs").Pages;
        foreach (var tab in _tabs)
            TabTemplate.Instantiate(Tabs.Transform).Show(tab);
        // Has to follow the loop, since the buttons it collects are made there.
        Tabs.CollectChildButtons();
        Tabs.OnSwitch = SwitchTo;
        OpenSettings.m_onClick = () => Windows.Settings.Open().Forget();
    }

    public override void OnOpen(object? data) => ShowWallet();

    public override void RegisterEvents(EventSystemManager manager) => manager.RegisterEvent(LobbyEvents.WalletChanged, WalletChanged);

    public override void UnRegisterEvents(EventSystemManager manager) => manager.UnRegisterEvent(LobbyEvents.WalletChanged, WalletChanged);

    private void SwitchTo(CustomChooseButton button)
    {
        // Button and entry are matched by name, and First throws if no entry has the button's
        // name.
        _switch = Pages.Show(_tabs.First(tab => tab.Name == button.Name));
        _switch.Forget();
    }

    private void WalletChanged(object? sender, int type, BaseEventArgs? arguments) => ShowWallet();

    private void ShowWallet()
    {
        // Groups digits the same way in every language: 12500 is shown as 12,500.
        foreach (var (currency, caption) in Amounts)
            caption.ShowPlain(Feature.Get<Wallet>()[currency].ToString("N0", CultureInfo.InvariantCulture));
    }
}
