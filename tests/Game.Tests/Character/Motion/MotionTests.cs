/*
 * Steps the character shadow and the two spin behaviours in a booted headless world. The
 * constructor registers a dark quad as the shadow template, which the shadow controller needs as
 * soon as it is added to a model. Expected angles and speeds are computed from the host's step
 * length, so they hold for whatever delta it uses.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Motion;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.Character.Motion;

// The shadow under a character and the two spin behaviours, stepped headless.
public sealed class MotionTests : IDisposable
{
    private readonly ContextWorld world = new();

    public MotionTests()
    {
        Assert.True(world.Boot());
        ResourceLibrary.RegisterTemplate("doll_yinying", () =>
        {
            var shadow = new SceneObject("doll_yinying");
            shadow.Add<QuadVisual>().Material.Color = new Color(0, 0, 0, 0.4f);
            return shadow;
        });
    }

    public void Dispose() => world.Dispose();

    private static (SceneObject Model, Transform? Hips) Model(bool withHips)
    {
        var model = new SceneObject("Girl_0");
        // The model stands away from the origin, so a mix-up of world and local positions would
        // show in the shadow asserts.
        model.Transform.Position = new Vector3(2, 1, 0);
        if (!withHips) return (model, null);
        var hips = new SceneObject("Bip001").Transform;
        hips.SetParent(model.Transform, false);
        return (model, hips);
    }

    [Fact]
    public void The_shadow_keeps_to_the_floor_under_the_hips()
    {
        var (model, hips) = Model(withHips: true);
        var shadow = model.Add<GamePlayerShadowController>();
        Assert.Equal(new Color(0, 0, 0, 0.4f), shadow.tarfgetColor);

        // The hips are lifted to height 3, yet the shadow must take only their x and z and stay at
        // 0.01, just above the model's floor.
        hips!.LocalPosition = new Vector3(0.5f, 3, -0.2f);
        world.Host.Step();

        var local = shadow.shadowTrans!.Transform.LocalPosition;
        Assert.Equal(0.5f, local.X, 4);
        Assert.Equal(0.01f, local.Y, 4);
        Assert.Equal(-0.2f, local.Z, 4);
    }

    [Fact]
    public void Without_hips_the_shadow_stays_put_and_its_scale_comes_back()
    {
        var (model, _) = Model(withHips: false);
        var shadow = model.Add<GamePlayerShadowController>();
        var before = shadow.shadowTrans!.Transform.LocalPosition;
        world.Host.Step(3);
        Assert.Equal(before, shadow.shadowTrans.Transform.LocalPosition);

        shadow.SetScale(new Vector3(1.8f, 1.8f, 1.8f));
        Assert.Equal(new Vector3(1.8f, 1.8f, 1.8f), shadow.shadowTrans.Transform.LocalScale);
        shadow.RebackScale();
        // RebackScale returns to 0.3 on each axis, not to the scale that was set last.
        Assert.Equal(new Vector3(0.3f, 0.3f, 0.3f), shadow.shadowTrans.Transform.LocalScale);
    }

    [Fact]
    public void The_steady_spin_turns_only_the_chosen_axis()
    {
        var spinner = new SceneObject("Trophy").Add<GameCharacterRotate>();
        spinner.m_Rotate_Y = true;
        spinner.speed = 20;
        world.Host.Step(5);
        var euler = Rotations.ToEuler(spinner.Transform.LocalRotation);
        // The speed is in degrees per second: five steps turn it by 20 times the time that has
        // passed.
        Assert.Equal(20 * 5 * world.Host.Delta, euler.Y, 2);
        Assert.Equal(0, euler.X, 3);
    }

    // What a drag left behind at release: the spin rate at full speed and the last step's direction and length.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_released_drag_keeps_spinning_and_slows_more_gently_after_a_longer_step(float lastStep)
    {
        var drag = new SceneObject("Dress").Add<PVDragRotate>();
        drag.OnMouseDrag();
        Assert.Equal(1, drag.cXY);
        (drag.onDrag, drag.tempSpeed, drag.axisX, drag.axisY, drag.cXY) = (false, drag.speed, 1, 0, lastStep);

        world.Host.Step();
        var first = drag.tempSpeed;
        var turned = Rotations.ToEuler(drag.Transform.Rotation).Y;

        Assert.InRange(first, 0.01f, drag.speed);
        // One step takes off 2 * speed * delta / lastStep. A last step of 4 therefore loses a
        // quarter of what a last step of 1 loses.
        Assert.Equal(drag.speed - 2 * drag.speed * world.Host.Delta / lastStep, first, 3);
        Assert.NotEqual(0, turned);
        world.Host.Step(40);
        // Must be exactly 0: the slowing ends at rest and does not run on into a spin the other
        // way.
        Assert.Equal(0, drag.tempSpeed);
    }
}
