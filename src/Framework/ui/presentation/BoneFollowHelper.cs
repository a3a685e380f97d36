using Engine;
using Engine.Kits;

namespace Framework.Logic.Component;

/// <summary>Binds the bone follower on its entity to the first puppet among the children of its parent.</summary>
public class BoneFollowHelper : Behaviour
{
    public string boneName = "";

    public void AutoSet()
    {
        if (Transform.Parent is not { } parent || string.IsNullOrEmpty(boneName) || Entity.Get<BoneFollower>() is not { } follower)
            return;

        foreach (var sibling in parent.Children)
        {
            if (sibling.Entity.Get<Puppet>() is { } puppet)
            {
                follower.Puppet = puppet;
                break;
            }
        }

        follower.BoneName = boneName;
        follower.Bind();
    }
}
