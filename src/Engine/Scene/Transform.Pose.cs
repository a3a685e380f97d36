using System.Numerics;

namespace Engine;

public sealed partial class Transform
{
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private float _depth;
    private Matrix4x4 _localToWorld;

    // While a transform is stale so are all its descendants, which lets Moved stop early.
    private bool _stale = true;

    /// <summary>Where the pivot is, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            if (_depth != value.Z)
            {
                _depth = value.Z;
                Moved();
            }

            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;

            _localRotation = value;
            Moved();
        }
    }

    /// <summary>The local rotation in degrees, each read back from 0 up to 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;

            _localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales down from the root: exact unless an unevenly scaled ancestor has a rotated descendant.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_stale)
                Recompute();
            return ref _localToWorld;
        }
    }

    /// <summary>All zeros while a scale of 0 leaves nothing to invert.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Flat UI is often given a depth scale of 0, which must not cost it its hit tests.
            var matrix = LocalToWorld;
            if (matrix is { M31: 0, M32: 0, M33: 0 })
                matrix.M33 = 1;
            return Matrix4x4.Invert(matrix, out var inverse) ? inverse : default;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns further by these degrees about its own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromEuler(degrees));

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = LocalPosition;
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _stale = false;
    }

    private void Moved()
    {
        if (_stale)
            return;

        _stale = true;
        Watcher?.TransformChanged();
        foreach (var child in Children)
            child.Moved();
    }

    private WorldPose CaptureWorldPose() => new(Position, Rotation, WorldScale, _size);

    private void Restore(WorldPose pose)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        Rotation = pose.Rotation;
        LocalScale = new Vector3(Ratio(pose.Scale.X, above.X), Ratio(pose.Scale.Y, above.Y), Ratio(pose.Scale.Z, above.Z));
        _sizeDelta = pose.Size - AnchorSpan;
        Position = pose.Position;
        UpdateRect();

        static float Ratio(float wanted, float inherited) => inherited == 0 ? wanted : wanted / inherited;
    }

    private readonly record struct WorldPose(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
