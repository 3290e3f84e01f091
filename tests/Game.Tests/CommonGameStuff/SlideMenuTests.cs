/*
 * Checks that a menu moves between its rest pose and its target pose, both at once and over time.
 * The Menu helper poses the object, adds the component and sets its targets. The tests then call
 * Show or Hide, where true jumps straight to the end and false needs host frames to advance.
 */
using System.Numerics;

using Engine.Core;

namespace Game.Tests.CommonGameStuff;

public class SlideMenuTests
{
    [Fact]
    public void AnInstantShowThenHideReturnsToTheRestPoseAndADisabledPropertyNeverMoves()
    {
        SlideMenu? menu = null;
        using var host = CommonScene.Start(() => menu = Menu(-30f));
        // The rest rotation is kept in the 0 to 360 range, so the -30 degrees given to the helper
        // read back as 330.
        Assert.Equal(new Vector3(0f, 0f, 330f), menu!.initialRotation);

        menu.Show(true);
        // The with expression overwrites X and Y by fixed numbers, so the third item checks only
        // that the local Z is 0.
        Assert.Equal((new Vector3(200f, 50f, 0f), 45f, new Vector3(-10f, 20f, 0f)), (menu.Transform.Position, menu.Transform.RotationZ, menu.Transform.LocalPosition with { X = -10f, Y = 20f }));
        // The scale target is 2 but that property is disabled, so the scale must stay at one.
        Assert.Equal(Vector3.One, menu.Transform.LocalScale);

        menu.Hide(true);
        Assert.Equal(new Vector3(-10f, 20f, 0f), menu.Transform.Position);
        // Adding 360 before the remainder lets -30 and 330 both pass as 330.
        Assert.Equal(330f, (menu.Transform.RotationZ + 360f) % 360f, 3);
        Assert.Equal(Vector3.One, menu.Transform.LocalScale);
    }

    [Fact]
    public void AnAnimatedShowArrivesAfterItsDelayAndDurationAndANewOneCompletesTheOld()
    {
        SlideMenu? menu = null;
        using var host = CommonScene.Start(() => menu = Menu(0f));
        menu!.m_PositionAnimationProp.m_ShowDelay = 0.2f;
        menu.m_PositionAnimationProp.m_ShowDuration = 0.3f;

        menu.Show(false);
        // At 0.15 s the 0.2 s delay still holds the menu at rest. The next run ends at 0.55 s,
        // past the 0.5 s of delay and duration together.
        host.RunFor(0.15f);
        Assert.Equal(new Vector3(-10f, 20f, 0f), menu.Transform.LocalPosition);
        host.RunFor(0.4f);
        Assert.Equal(new Vector3(200f, 50f, 0f), menu.Transform.LocalPosition);
        Assert.Equal(45f, menu.Transform.LocalRotationZ, 3);

        menu.Hide(false);
        host.Step(2);
        menu.Show(false);
        // No frame has run since Show, so the rest position can only come from the interrupted
        // Hide being completed at once.
        Assert.Equal(new Vector3(-10f, 20f, 0f), menu.Transform.LocalPosition);
    }

    private static SlideMenu Menu(float rotation)
    {
        var go = new GameObject("Menu");
        go.Transform.LocalPosition = new Vector3(-10f, 20f, 0f);
        go.Transform.LocalRotationZ = rotation;
        var menu = go.AddComponent<SlideMenu>();
        menu.m_PositionAnimationProp.m_Target = new Vector3(200f, 50f, 0f);
        menu.m_RotationAnimationProp.m_Target = new Vector3(0f, 0f, 45f);
        menu.m_ScaleAnimationProp.m_Target = new Vector3(2f);
        menu.m_ScaleAnimationProp.m_Enabled = false;
        return menu;
    }
}
