using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Framework;
using Framework.EventSystem;
using Framework.Logic.Modules;
using Framework.Logic.UI;
using Framework.ViewModule;

namespace HotFix;

/// <summary>The main window. The target shrinks away unless it is tapped in time, and a miss starts the count again.</summary>
public sealed class TapView : GameView
{
    private const string HitSound = "Assets/_Resources/Sound/Hit.wav";
    private const float MissShownSeconds = 0.8f;

    private static readonly Color s_fading = new(1, 0.35f, 0.35f);

    public Transform Field = null!;
    public CustomButton Target = null!;
    public CustomButton Pause = null!;
    public CustomText Score = null!;
    public CustomText Best = null!;
    public CustomText Missed = null!;

    private readonly TargetHit _hit = new();
    private Image _targetImage = null!;
    private int _streak;
    private float _lifetime;
    private float _left;

    public override void OnCreate(object? data)
    {
        Target.m_onClick = Hit;
        Pause.m_onClick = () => GameApp.View.OpenView(Windows.Pause, null, UILayers.Second).Forget();

        // The button's picture is another component of the same entity.
        _targetImage = Target.Entity.Get<Image>()!;
    }

    public override void OnOpen(object? data)
    {
        _streak = 0;
        Place();
        ShowScores();
    }

    public override void OnUpdate(float deltaTime, float unscaledDeltaTime)
    {
        _left -= deltaTime;
        Target.Transform.LocalScale = new Vector3(MathF.Max(0.2f, _left / _lifetime));
        _targetImage.Color = Color.Lerp(s_fading, Color.White, _left / _lifetime * 2);
        if (_left > 0)
            return;

        Miss();
        Place();
        ShowScores();
    }

    // Texts set from code do not follow a change of language by themselves: event 2 says that one has happened.
    public override void RegisterEvents(EventSystemManager manager) =>
        manager.RegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);

    public override void UnRegisterEvents(EventSystemManager manager) =>
        manager.UnRegisterEvent(LocalMessageName.CC_REFRESH_LANGUAGE_FINISH, OnLanguageChanged);

    private void OnLanguageChanged(object? sender, int type, BaseEventArgs? eventArgs) => ShowScores();

    private void Hit()
    {
        _streak++;
        _hit.Streak = _streak;
        GameApp.Event.DispatchNow(this, TargetHit.Id, _hit);
        GameApp.Sound.PlaySoundEffect(HitSound, 1);
        Place();
        ShowScores();
    }

    /// <summary>Shows the run that was lost for a moment. The routine stops with the others when the module shuts down.</summary>
    private void Miss()
    {
        if (_streak > 0)
        {
            Missed.text = $"-{_streak.ToString(CultureInfo.InvariantCulture)}";
            GameApp.CoroutineSystem.AddTask((int)CoroutineName.UI, ShowMissed());
        }

        _streak = 0;
    }

    private IEnumerator ShowMissed()
    {
        Missed.Entity.SetActive(true);
        yield return Wait.Seconds(MissShownSeconds);
        if (Missed.Exists())
            Missed.Entity.SetActive(false);
    }

    /// <summary>Somewhere else in the field, with a little less time than before.</summary>
    private void Place()
    {
        _lifetime = MathF.Max(0.8f, 2.5f - (_streak * 0.08f));
        _left = _lifetime;
        var room = (Field.Size - Target.Transform.Size) / 2;
        Target.Transform.AnchoredPosition = new Vector2(RandomSource.Range(-room.X, room.X), RandomSource.Range(-room.Y, room.Y));
    }

    private void ShowScores()
    {
        Score.SetText("tap.score", _streak.ToString(CultureInfo.InvariantCulture));
        Best.SetText("tap.best", BestScore.Current.Value.ToString(CultureInfo.InvariantCulture));
    }
}
