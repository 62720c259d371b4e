/*
 * Checks that Rotator2D turns its object around z by Speed degrees a second, negative speeds
 * included, and stands still while IsActive is false.
 */
namespace quellin.Tests;

public sealed class Rotator2DTests : HostFixture
{
    [Theory]
    [InlineData(false, 90, 0f)]
    [InlineData(true, -90, -90f)]
    [InlineData(true, 45, 45f)]
    public void An_active_rotator_turns_by_its_speed_each_second(bool isActive, int speed, float expectedDegrees)
    {
        Rotator2D rotator = Scene.CreateObject("spinner").AddComponent(new Rotator2D { Speed = speed, IsActive = isActive });
        Host.Step();
        // Read after the first step, so the difference covers just the 60 frames below, which make
        // one second.
        float before = rotator.Transform.LocalRotationZ;

        Host.StepFrames(60);

        Assert.Equal(expectedDegrees, rotator.Transform.LocalRotationZ - before, 2);
    }
}
