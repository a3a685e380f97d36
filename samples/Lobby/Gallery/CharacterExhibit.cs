/*
 * Wires the exhibit's controls to the fox. Hits and weapon changes play a clip on Body, while
 * flashing, fading and darkening go through Looks, which WhenCreated must first give its renderers
 * and EachFrame then advances. WhenStarted ties the Repack switch to the outfit. A fade-out
 * reports its end through a flag that EachFrame answers with a fade-in.
 */
using Engine;
using Engine.Kits;
using Framework.Logic.Component;
using Framework.Logic.UI;

namespace HotFix;

/// <summary>A jointed fox that changes its weapon, flashes, fades and darkens, with a lantern that follows its hand.</summary>
public sealed class CharacterExhibit : Behaviour
{
    public Puppet Body = null!;
    public ReplaceSlot Outfit = null!;
    public BoxFollower HitBox = null!;
    public ColorRender Looks = null!;
    public BoneFollowHelper Lantern = null!;
    public List<Sprite> Weapons = [];

    public CustomButton Stage = null!;
    public CustomButton NextWeapon = null!;
    public CustomButton Flash = null!;
    public CustomButton Fade = null!;
    public CustomButton Darken = null!;
    public CustomChooseButton Repack = null!;

    private int _weapon;
    private bool _isDark;
    /// <summary>
    /// Set by the fade's callback and cleared by the next EachFrame, so one fade-out leads to one
    /// fade-in.
    /// </summary>
    private bool _hasVanished;

    protected override void WhenCreated()
    {
        Looks.OnInit([.. Looks.Entity.GetAllInChildren<Renderer>()]);
        Lantern.AutoSet();

        Stage.m_onClick = HitIfTouched;
        NextWeapon.m_onClick = TakeNextWeapon;
        Flash.m_onClick = Hit;
        Fade.m_onClick = () => Looks.PlayAlgha(() => _hasVanished = true);
        Darken.m_onClick = ToggleDarkness;
    }

    protected override void WhenStarted()
    {
        // A switch turns itself off when it is created, which is after this component.
        Repack.SetSelect(Outfit.repack);
        Repack.onSelectChanged.AddListener(repack =>
        {
            // The new setting is followed by Dress, which applies the current weapon again under
            // it.
            Outfit.repack = repack;
            Dress();
        });
    }

    protected override void EachFrame()
    {
        Looks.OnUpdate(Time.Delta, Time.UnscaledDelta);

        // Not in the fade's own callback, which cannot start another fade.
        if (_hasVanished)
            Looks.PlayAlphaShow();
        _hasVanished = false;
    }

    private void TakeNextWeapon()
    {
        // The remainder wraps the index: with three weapons, 2 is followed by 0. Weapons must hold
        // at least one sprite, since a remainder by zero throws.
        _weapon = (_weapon + 1) % Weapons.Count;
        Dress();
        Body.Play("swing");
    }

    private void Dress() => Outfit.Apply([new SlotsInfo { 图片 = Weapons[_weapon], SlotName = "weapon", SkinKey = "weapon" }]);

    private void HitIfTouched()
    {
        if (HitBox.Contains(Input.PointerPosition))
            Hit();
    }

    private void Hit()
    {
        Looks.Play();
        Body.Play("flinch");
    }

    private void ToggleDarkness()
    {
        _isDark = !_isDark;
        Looks.PlayVColor(_isDark ? -0.6f : 0, 0.4f);
    }
}
