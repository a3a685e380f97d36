/*
 * Brings several visual effects to a fixed state by passing chosen times to their OnUpdate
 * methods, so the picture does not depend on the frame rate. Each player gets its renderer through
 * OnInit before it is coloured or played, and each press of the key repeats the whole sequence.
 */
using Engine;
using Framework.Logic.Component;
using Framework.Logic.Tools;

namespace Fixtures;

/// <summary>On the space key, dresses the characters and steps each effect player by hand to a value that then stays.</summary>
public sealed class EffectDriver : Behaviour
{
    public ColorRender Flash = null!;
    public ColorRender Fade = null!;
    public ColorRender Darken = null!;
    public RimPower Rim = null!;
    public EffectColor Glow = null!;
    public ReplaceSlot[] Outfits = [];

    protected override void EachFrame()
    {
        if (!Input.WasPressed(Key.Space))
            return;

        foreach (var outfit in Outfits)
            outfit.Apply();
        foreach (var player in (ColorRender[])[Flash, Fade, Darken])
            player.OnInit([player.Entity.Get<Renderer>()]);
        Flash.SetFillColor(new Color(1, 0, 0));
        Flash.Play(0.5f);
        Flash.OnUpdate(0, 0);
        Fade.PlayAlgha();
        // One step covers three quarters of the fade's duration, and the next adds no time to it.
        Fade.OnUpdate(Fade.alghaDurtion * 0.75f, 0);
        Fade.OnUpdate(0, 0);
        Darken.PlayVColor(-0.5f, 1);
        Darken.OnUpdate(1, 0);

        Rim.OnInit([Rim.Entity.Get<Renderer>()]);
        Rim.SetRimColor(new Color(0, 0, 1));
        Rim.SetRimScale(2);
        Rim.Play();
        Rim.OnUpdate(1);
        Glow.OnShowBefore();
    }
}
