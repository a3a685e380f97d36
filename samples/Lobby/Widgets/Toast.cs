using Engine;
using Framework;
using Framework.ViewModule;

namespace HotFix;

/// <summary>A line that shows above everything for a moment and takes no input. A new one replaces the last.</summary>
public sealed class Toast : Behaviour
{
    private static Toast? s_shown;

    public CanvasGroup Group = null!;
    public Caption Message = null!;

    private Curve _fade = null!;
    private float _age;

    /// <inheritdoc cref="Caption.Show"/>
    public static void Show(string id, params object[] arguments)
    {
        Hide();

        // There is no template once the lobby is shut down, which an answer that comes late cannot know.
        var layer = GameApp.View.GetGameObjectByUILayers(UILayers.Four)?.Transform;
        s_shown = GameApp.Global.GetGlobalGameObject(nameof(Toast))?.Get<Toast>()?.Instantiate(layer);
        s_shown?.Message.Show(id, arguments);
    }

    public static void Hide()
    {
        s_shown?.Entity.DestroyNow();
        s_shown = null;
    }

    protected override void WhenCreated() => _fade = CurveId.ToastFade.Curve();

    protected override void EachFrame()
    {
        _age += Time.UnscaledDelta;
        Group.Alpha = _fade.Evaluate(_age);
        if (_age >= _fade.Keys[^1].Time)
            Hide();
    }
}
