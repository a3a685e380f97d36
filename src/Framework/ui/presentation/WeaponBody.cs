/*
 * Resolves the attach points of a weapon, which MemberBody asks for by number, and passes trigger,
 * speed and stop calls straight on to the animator.
 */
using Engine;

namespace Framework.Logic.Component;

/// <summary>Names the points of a weapon and drives its animator, if it has one.</summary>
public class WeaponBody : Behaviour
{
    public Transform? m_center;
    public Transform? m_localCenter;
    public Transform? m_head;
    public Transform? m_tail;
    public Animator? m_animator;

    /// <summary>
    /// Center, and a value with no case here, give m_center; other points that are not set stay
    /// null.
    /// </summary>
    public Transform? GetTransform(WeaponBodyPosType posType) => posType switch
    {
        WeaponBodyPosType.LocalCenter => m_localCenter,
        WeaponBodyPosType.Head => m_head,
        WeaponBodyPosType.Tail => m_tail,
        _ => m_center,
    };

    public void PlayAnimation(string? triggerName)
    {
        if (!string.IsNullOrEmpty(triggerName))
            m_animator?.SetTrigger(triggerName);
    }

    public void ResetAnimation(string? triggerName)
    {
        if (!string.IsNullOrEmpty(triggerName))
            m_animator?.ResetTrigger(triggerName);
    }

    /// <summary>
    /// Without an animator the speed is dropped, not remembered, so one assigned later does not
    /// receive it.
    /// </summary>
    public void SetAnimatorSpeed(float speed) => m_animator?.Speed = speed;

    public void StopAnimation() => m_animator?.Stop();
}
