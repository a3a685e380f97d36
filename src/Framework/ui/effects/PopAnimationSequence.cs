using System.Numerics;
using Engine;
using Engine.Kits;
using Framework.Logic.UI;

namespace Framework.Logic.Component;

/// <summary>Pops transforms in one after another, in unscaled time: each jumps to half its size and overshoots to the whole.</summary>
public class PopAnimationSequence : Behaviour
{
    public float StartDelayTime;
    public List<Data> m_list = [];

    /// <summary>Play whenever enabled.</summary>
    public bool AutoPlay;

    private readonly SequencePool m_seqPool = new();
    private List<Data> m_currentList = [];
    private Action? m_onFinish;

    /// <summary>Adds to what is played, until the component is next enabled.</summary>
    public void AddData(Data data) => m_currentList.Add(data);

    /// <summary>Empties what is played, until the component is next enabled.</summary>
    public void Clear() => m_currentList.Clear();

    public void SetFinish(Action? onFinish) => m_onFinish = onFinish;

    /// <summary>With nothing to play, the finish callback does not run either.</summary>
    public void Play()
    {
        if (m_currentList.Count == 0)
            return;

        var sequence = m_seqPool.Get();
        if (StartDelayTime > 0)
            sequence.Wait(StartDelayTime);
        foreach (var data in m_currentList)
        {
            if (data.transform is not { } target || !target.Exists())
                continue;

            target.LocalScale = Vector3.Zero;
            sequence.Call(() => target.LocalScale = new Vector3(0.5f))
                .Then(Tweens.Scale(target, Vector3.One, data.playTime, Ease.BackOut))
                .Wait(data.delayTime);
            sequence.UnscaledTime = true;
        }

        sequence.Call(() => m_onFinish?.Invoke());
    }

    protected override void WhenEnabled()
    {
        m_currentList = [.. m_list];
        if (AutoPlay)
            Play();
    }

    protected override void WhenDisabled() => m_seqPool.Clear();

    /// <summary>One thing to pop in. Without its transform it is passed over.</summary>
    public class Data
    {
        public Transform? transform;
        public float playTime = 0.15f;

        /// <summary>The pause after this one.</summary>
        public float delayTime;
    }
}
