/*
 * Every frame compares the screen positions of the registered badges with two opposite corners of
 * the viewport, and switches the four arrows to match. Badges join and leave the pool through
 * Register and UnRegister, and the arrows are worked out afresh from the pool each time.
 */
using System.Numerics;
using Engine;

namespace Framework.Logic.UI;

/// <summary>Shows an arrow at each edge of a viewport beyond which a watched badge has a count.</summary>
public class RedNodeGuildCtrl : Behaviour
{
    public Transform viewPort = null!;
    public Entity? guildUpObj;
    public Entity? guildDownObj;
    public Entity? guildLeftObj;
    public Entity? guildRightObj;
    public List<RedNodeOneCtrl> redNodePool = [];

    private readonly Vector3[] containerInScreenUiCorners = new Vector3[4];

    public void Register(RedNodeOneCtrl? redNode)
    {
        if (redNode.Exists())
            redNodePool.Add(redNode);
    }

    /// <summary>
    /// Removes one entry, so a badge registered twice must be unregistered twice.
    /// </summary>
    public void UnRegister(RedNodeOneCtrl redNode) => redNodePool.Remove(redNode);

    /// <summary>Holds until the next frame's check.</summary>
    public void SetGuildLeftOrRight(bool isLeft, bool isRight)
    {
        guildLeftObj?.SetActive(isLeft);
        guildRightObj?.SetActive(isRight);
    }

    /// <inheritdoc cref="SetGuildLeftOrRight"/>
    public void SetGuildUpOrDown(bool isUp, bool isDown)
    {
        guildUpObj?.SetActive(isUp);
        guildDownObj?.SetActive(isDown);
    }

    protected override void EachFrame()
    {
        // Without a camera the arrows keep their last state.
        if (GameApp.View?.UICamera is not { } camera)
            return;

        viewPort.GetWorldCorners(containerInScreenUiCorners);
        var topLeft = camera.WorldToScreen(containerInScreenUiCorners[1]);
        var bottomRight = camera.WorldToScreen(containerInScreenUiCorners[3]);
        bool left = false, right = false, up = false, down = false;
        foreach (var badge in redNodePool)
        {
            // Destroyed badges stay in the pool until unregistered, so they are skipped here.
            if (!badge.Exists() || !badge.IsShowing)
                continue;

            var point = camera.WorldToScreen(badge.Transform.Position);
            // Only the badge's position counts, not its size: with the left edge at 100, x = 90
            // lights the left arrow and x = 100 does not.
            left |= point.X < topLeft.X;
            right |= point.X > bottomRight.X;
            up |= point.Y > topLeft.Y;
            down |= point.Y < bottomRight.Y;
            // No later badge can change the result once all four are set.
            if (left && right && up && down)
                break;
        }

        SetGuildLeftOrRight(left, right);
        SetGuildUpOrDown(up, down);
    }
}
