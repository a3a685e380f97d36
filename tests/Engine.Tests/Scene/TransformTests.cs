using System.Numerics;
using CsCheck;
using TestSupport;

namespace Engine.Tests;

public class TransformTests
{
    [Fact]
    public void ARectangleFollowsItsAnchorsOffsetsAndPivot()
    {
        using var app = new TestApp();
        var parent = Ui.Box(Ui.Canvas(), new Rect(100, 200, 400, 300));
        var child = new Entity("child", parent).Transform;
        child.Stretch();
        child.Pivot = new Vector2(0, 1);
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(110, 220, 360, 240), child.WorldRect);

        parent.Size = new Vector2(600, 300);

        Assert.Equal(new Rect(10, 220, 560, 240), child.WorldRect);
        Assert.Equal(new Vector3(-290, 110, 0), child.LocalPosition);
    }

    [Fact]
    public void ReparentingCanKeepTheWorldPoseAndRefusesACycle()
    {
        using var app = new TestApp();
        var parent = new Entity("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2);
        var child = new Entity("child").Transform;
        child.LocalPosition = new Vector3(10, 4, 0);

        child.SetParent(parent, keepWorldPose: true);

        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(270, child.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation()
    {
        var angle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-4, 4].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x, y, z);
            return MathF.Abs(Quaternion.Dot(rotation, Rotations.FromEuler(Rotations.ToEuler(rotation)))) > 0.9999f;
        }, iter: 2000);
    }

    [Theory]
    [InlineData(Projection.Orthographic)]
    [InlineData(Projection.Perspective)]
    public void ACameraMapsAPointToTheScreenAndBack(Projection projection)
    {
        using var app = new TestApp();
        var camera = new Entity("camera").Add<Camera>();
        camera.Projection = projection;
        camera.Transform.Position = new Vector3(1, 2, -10);
        var point = new Vector3(2, 4, 0);

        var onScreen = camera.WorldToScreen(point);

        Assert.True(onScreen is { X: > 540, Y: > 960, Z: 10 });
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(onScreen)) < 1e-3f);
    }
}
