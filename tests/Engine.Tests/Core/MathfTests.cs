namespace Engine.Tests.Core;

public class MathfTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 0f)]
    [InlineData(0f, 90f, 1f, 90f)]
    [InlineData(0f, 90f, 2f, 90f)]          // t is clamped
    [InlineData(0f, 90f, -1f, 0f)]
    [InlineData(0f, 90f, 0.5f, 45f)]
    [InlineData(0f, 90f, 0.25f, 21.5982f)]  // a chord, not an arc: behind the linear 22.5
    [InlineData(350f, 10f, 0.5f, 0f)]       // the short way round, read back in [0, 360)
    [InlineData(30f, 300f, 0.5f, 345f)]
    public void The_quaternion_lerp_about_z_reads_back_as_its_angle(float from, float to, float t, float expected)
    {
        float angle = Mathf.QuaternionLerpZ(from, to, t);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(angle, expected)) < 0.01f, $"{angle} instead of {expected}");
        Assert.InRange(angle, 0f, 360f);
    }
}
