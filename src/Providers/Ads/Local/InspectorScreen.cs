using Engine;

namespace Providers;

/// <summary>A plain page of what the local ad network knows.</summary>
public sealed class InspectorScreen : AdScreen
{
    public Label Report = null!;
    public Button CloseButton = null!;

    internal void Show(string report, Action closed)
    {
        Report.Text = report;
        CloseButton.Clicked.AddListener(() =>
        {
            Dismiss();
            closed();
        });
    }
}
