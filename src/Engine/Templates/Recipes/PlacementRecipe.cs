/*
 * Holds the placement keys of an entity until it is built, then writes them to its Transform.
 * EntityRecipe offers TryRead the keys it does not know itself, and calls Apply once the entity
 * exists. A field stays null until its key is read, and Apply then keeps the transform's value,
 * apart from the size of a newly stretched axis. Apply must keep its order: anchors, pivot and
 * size, then position, then margins.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>What a file says of an entity's rectangle and pose. What it leaves out stays as it is.</summary>
internal sealed class PlacementRecipe
{
    public const string Keys = "anchor, pivot, pos, size, width, height, margin, scale, rotation";

    /// <summary>
    /// Each vector is min x, min y, max x, max y, from 0 at the left or bottom to 1 at the right or
    /// top. Equal ends pin an axis and different ends stretch it: "stretch-top" spans the width and
    /// is pinned at the top.
    /// </summary>
    private static readonly Dictionary<string, Vector4> s_anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["stretch"] = new(0, 0, 1, 1),
        ["stretch-x"] = new(0, 0.5f, 1, 0.5f),
        ["stretch-y"] = new(0.5f, 0, 0.5f, 1),
        ["stretch-top"] = new(0, 1, 1, 1),
        ["stretch-bottom"] = new(0, 0, 1, 0),
        ["stretch-left"] = new(0, 0, 0, 1),
        ["stretch-right"] = new(1, 0, 1, 1),
    };

    private Vector4? _anchors;
    private Vector2? _anchorPivot;
    private Vector2? _pivot;
    private Vector3? _position;
    private float? _width;
    private float? _height;
    private Edges? _margin;
    private Vector3? _scale;
    private Quaternion? _rotation;

    /// <summary>False when the member is not one of <see cref="Keys"/>.</summary>
    public bool TryRead(SourceValue value)
    {
        switch (value.Key.Text)
        {
            case "anchor":
                ReadAnchor(value);
                break;
            case "pivot":
                _pivot = Literals.Vector2(value);
                break;
            case "pos":
                _position = value.AsArray().Length > 1 ? Literals.Vector3(value, 0) : throw value.Expected("[x, y] or [x, y, z]");
                break;
            case "size":
                // Shares its fields with "width" and "height", so the key read last wins: size
                // [100, 50] and then width 80 give 80 by 50.
                var size = Literals.Vector2(value);
                (_width, _height) = (size.X, size.Y);
                break;
            case "width":
                _width = Literals.Float(value);
                break;
            case "height":
                _height = Literals.Float(value);
                break;
            case "margin":
                _margin = Literals.Edges(value);
                break;
            case "scale":
                _scale = Literals.Vector3(value, 1);
                break;
            case "rotation":
                _rotation = Literals.Rotation(value);
                break;
            default:
                return false;
        }

        return true;
    }

    public void Apply(Transform transform)
    {
        // A size of 200 by 40 under "stretch-x" becomes 0 by 40, unless a width is written too.
        var size = transform.SizeDelta;
        if (_anchors is { } anchors)
        {
            transform.AnchorMin = new Vector2(anchors.X, anchors.Y);
            transform.AnchorMax = new Vector2(anchors.Z, anchors.W);

            // The size that a nested template came with would be added to the span of an axis that is now stretched.
            size = new Vector2(anchors.X == anchors.Z ? size.X : 0, anchors.Y == anchors.W ? size.Y : 0);
        }

        // A written pivot beats the one implied by a named anchor, whichever key came first.
        transform.Pivot = _pivot ?? _anchorPivot ?? transform.Pivot;
        transform.SizeDelta = new Vector2(_width ?? size.X, _height ?? size.Y);
        if (_position is { } position)
        {
            // Only LocalPosition carries z. AnchoredPosition follows, so it has the last word on x
            // and y.
            transform.LocalPosition = position;
            transform.AnchoredPosition = position.AsVector2();
        }

        // On a stretched axis the margins replace the edges that size and position gave.
        if (_margin is { } margin)
        {
            Inset(transform, Axis.Horizontal, margin.Left, margin.Right);
            Inset(transform, Axis.Vertical, margin.Bottom, margin.Top);
        }

        transform.LocalScale = _scale ?? transform.LocalScale;
        transform.LocalRotation = _rotation ?? transform.LocalRotation;
    }

    private static void Inset(Transform transform, Axis axis, float low, float high)
    {
        // A pinned axis has no span to inset, so its margin is ignored and its size stands.
        if (transform.AnchorMin.On(axis) == transform.AnchorMax.On(axis))
            return;

        transform.OffsetMin = transform.OffsetMin.With(axis, low);
        // Margins count inwards, offsets to the right and up, hence the sign: left 10 and right 10
        // across a parent 400 wide reach from 10 to 390.
        transform.OffsetMax = transform.OffsetMax.With(axis, -high);
    }

    private void ReadAnchor(SourceValue value)
    {
        if (value.Kind == JsonValueKind.String)
        {
            _anchors = s_anchors.TryGetValue(value.Text, out var named)
                ? named
                : throw value.Expected($"one of {string.Join(", ", s_anchors.Keys)}");
            // The pivot is the middle of the anchors: "stretch-left" gives (0, 0.5). Anchors
            // written as numbers imply no pivot.
            _anchorPivot = new Vector2(named.X + named.Z, named.Y + named.W) / 2;
            return;
        }

        // Two numbers become both ends, so [x, y] pins both axes to one point.
        _anchors = Literals.Floats(value) switch
        {
            [var x, var y] => new Vector4(x, y, x, y),
            { Length: 4 } corners => new Vector4(corners),
            _ => throw value.Expected("a name, [x, y] or [left, bottom, right, top]"),
        };
    }
}
