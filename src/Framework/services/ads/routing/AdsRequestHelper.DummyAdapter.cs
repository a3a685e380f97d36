namespace Zorvo.Ads;

public partial class AdsRequestHelper
{
    /// <summary>
    /// Stands in for a placement that is not built yet: answers false, and keeps receivers and a slot list for the real one.
    /// </summary>
    public sealed class DummyAdapter : AdsAdapter
    {
        private readonly List<AdsCallback> callbacks = [];
        private string? config;
        private AdsAdapter? adapter;

        public bool isLoaded() => adapter?.isLoaded() ?? false;

        public bool isBusy() => adapter?.isBusy() ?? false;

        public bool isPlaying() => adapter?.isPlaying() ?? false;

        public bool Show() => Real("DummyAdapter.Show()")?.Show() ?? false;

        public bool Show(AdsCallback? enabledCallback) => Real("DummyAdapter.Show(callback)")?.Show(enabledCallback) ?? false;

        public bool Show(AdsCallback? enabledCallback, string source) =>
            Real($"DummyAdapter.Show(callback, {source})")?.Show(enabledCallback, source) ?? false;

        public void UpdateConfig(string? config)
        {
            if (adapter is null)
                this.config = config;
            else
                adapter.UpdateConfig(config);
        }

        public void AddCallback(AdsCallback callback)
        {
            if (Real("DummyAdapter.AddCallback()") is { } real)
                real.AddCallback(callback);
            else
                callbacks.Add(callback);
        }

        public void RemoveCallback(AdsCallback callback)
        {
            if (Real("DummyAdapter.RemoveCallback()") is { } real)
                real.RemoveCallback(callback);
            else
                callbacks.Remove(callback);
        }

        /// <summary>Hands over what was kept; from then on every operation forwards.</summary>
        public void SetAdapter(AdsAdapter adapter)
        {
            AdsLogUtil.DebugLog("DummyAdapter.SetAdapter()");
            callbacks.ForEach(adapter.AddCallback);
            callbacks.Clear();
            if (config is not null)
                adapter.UpdateConfig(config);
            config = null;
            this.adapter = adapter;
        }

        /// <summary>Logs the call and answers the real handle, if there is one.</summary>
        private AdsAdapter? Real(string call)
        {
            AdsLogUtil.DebugLog(call);
            return adapter;
        }
    }
}
