using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Kits;

/// <summary>Moves and draws a skeleton, on scaled time. Its own material wins over those of the rig and its skins.</summary>
public sealed class Puppet : Renderer
{
    /// <summary>Read once, when the <see cref="Skeleton"/> is made.</summary>
    public Rig? Rig;

    /// <summary>The skin that it wears at first; empty for the default skin alone.</summary>
    public string FirstSkin = "";

    /// <summary>The motion that it repeats while it plays no other; empty to stand at rest.</summary>
    public string IdleMotion = "";

    private readonly Mesh _mesh = new();
    private Skeleton? _skeleton;
    private Motion? _playing;
    private float _time;

    /// <summary>Made on first use, so other components need not wait for this one. Null without a rig.</summary>
    public Skeleton? Skeleton => _skeleton ??= Rig.Exists() ? MakeSkeleton(Rig) : null;

    /// <summary>Plays a motion once, from its start, and then goes back to the idle one.</summary>
    public void Play(string motion)
    {
        if (Rig?.Motions.GetValueOrDefault(motion) is { } found)
            (_playing, _time) = (found, 0);
        else
            EngineLog.Error($"'{Name}' has no motion \"{motion}\".", this);
    }

    /// <summary>Moves the motion on and poses the bones. The engine does this in every frame.</summary>
    public void Advance(float seconds)
    {
        if (Skeleton is not { } skeleton)
            return;

        _time += seconds;
        if (_playing is { Length: var length } && _time >= length)
            (_playing, _time) = (null, _time - length);

        var motion = _playing ?? skeleton.Rig.Motions.GetValueOrDefault(IdleMotion);
        _time = motion is { Length: > 0 } ? _time % motion.Length : 0;
        skeleton.Pose(motion, _time);
    }

    /// <summary>From a bone's space to the world.</summary>
    public Matrix4x4 BoneToWorld(Bone bone) => new Matrix4x4(bone.Pose) * Transform.LocalToWorld;

    protected override void WhenCreated() => SharedMaterial ??= Rig?.Material;

    protected override void EachFrame() => Advance(Time.Delta);

    protected override void Draw(in RenderView view, List<DrawCommand> commands)
    {
        if (Skeleton is not { } skeleton)
            return;

        _mesh.Clear();
        int first = commands.Count;
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { IsDrawn: true, Sprite: { } sprite } attachment)
                continue;

            var command = CommandFor(_mesh, sprite.Texture, view) with { FirstIndex = _mesh.Indices.Count };
            if (command.Material == skeleton.Rig.Material && attachment.Material.Exists())
                command.Material = attachment.Material;
            if (commands.Count == first || (commands[^1].Texture, commands[^1].Material) != (command.Texture, command.Material))
                commands.Add(command);

            AddPicture(sprite, attachment.Size ?? sprite.Region.Size / sprite.PixelsPerUnit, attachment.Placement * slot.Bone.Pose);
            commands[^1] = commands[^1] with { IndexCount = _mesh.Indices.Count - commands[^1].FirstIndex };
        }

        _mesh.Apply();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        _mesh.DestroyNow();
    }

    private Skeleton MakeSkeleton(Rig rig)
    {
        var skeleton = new Skeleton(rig) { Skin = rig.FindSkin(FirstSkin) };
        skeleton.ResetSlots();
        skeleton.Pose(rig.Motions.GetValueOrDefault(IdleMotion), 0);
        return skeleton;
    }

    private void AddPicture(Sprite sprite, Vector2 size, Matrix3x2 pose)
    {
        _mesh.AddQuad(new Rect(-sprite.Pivot * size, size), Color32.White, sprite.Uv);
        foreach (ref var corner in CollectionsMarshal.AsSpan(_mesh.Vertices)[^4..])
            corner.Position = new Vector3(Vector2.Transform(corner.Position.AsVector2(), pose), 0);
    }
}
