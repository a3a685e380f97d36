using Engine;
using Framework;

namespace Fixtures;

/// <summary>Buys one product after the other from the moment that the game module has a store.</summary>
public sealed class Buyer : Behaviour
{
    private bool _isBuying;

    protected override void WhenCreated() => Entity.KeepAcrossScenes();

    protected override void EachFrame()
    {
        if (_isBuying || GameApp.Purchase.Manager is not { } store)
            return;

        _isBuying = true;
        store.Buy(tableID: Random.Shared.Next(1, 4), extraType: 0, extraInfo: "", _ => _isBuying = false, onCloseRewardUI: null);
    }
}
