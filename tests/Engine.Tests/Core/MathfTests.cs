namespace Engine.Tests.Core;

public class MathfTests
{
    [Theory]
    [InlineData(0f, 30f, 0f, 0f)]
    [InlineData(0f, 30f, 1f, 30f)]
    [InlineData(0f, 30f, 0.5f, 15f)]
    [InlineData(350f, 20f, 0.5f, 5f)]     // the short way across 0
    [InlineData(0f, 90f, 0.25f, 21.6f)]   // a lerp of quaternions is not linear in the angle
    [InlineData(0f, 30f, 2f, 30f)]        // t is clamped
    public void QuaternionLerpAngle_blends_z_rotations_the_short_way(float from, float to, float t, float expected) =>
        Assert.Equal(expected, Mathf.QuaternionLerpAngle(from, to, t), 1);
}
