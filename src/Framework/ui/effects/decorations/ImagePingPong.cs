using Engine;

/// <summary>Blends the image on its entity to and fro between two colours, in step with the game's time.</summary>
public class ImagePingPong : Behaviour
{
    public bool OnOff;

    /// <summary>The seconds from one colour to the other; must be above 0.</summary>
    public float time;

    /// <summary>The last blend: 0 at the start colour, 1 at the end colour.</summary>
    public float testValue;

    public Color startColor = Color.White;
    public Color endColor = Color.White with { A = 0 };

    [NonSerialized]
    public Image? GoToChangeTarget;

    protected override void WhenStarted() => GoToChangeTarget = Entity.Get<Image>();

    protected override void EachFrame()
    {
        if (!OnOff || !GoToChangeTarget.Exists())
            return;

        testValue = (time - MathF.Abs(Maths.Repeat(Time.Scaled, 2 * time) - time)) / time;
        GoToChangeTarget.Color = Color.Lerp(startColor, endColor, testValue);
    }
}
