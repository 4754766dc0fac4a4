/*
 * Moves its object toward an offset from a target on each fixed step and eases the orthographic
 * size of a camera on the same object. Init stores the target, picks a distance from the screen's
 * shape and copies the preset through BigCamera. While targent is null nothing moves.
 */
using System.Numerics;

namespace Game.Core;

/// <summary>Settings of the follow camera.</summary>
[Serializable]
public sealed class CameraData
{
    public float distance = 4.98f, mX = 180f, mY = 15f, mHeight = 2f, damping = 5f;

    public CameraData() { }

    public CameraData(float distance, float mX, float mY, float mHeight, float damping)
        => (this.distance, this.mX, this.mY, this.mHeight, this.damping) = (distance, mX, mY, mHeight, damping);
}

/// <summary>A follow camera; the game never creates one, it is kept for completeness of the camera tools.</summary>
public sealed class CameraControl : Component
{
    [NonSerializedState] public GameObject? targent;
    public CameraData bigCameraData = new(29.14f, 0, 0, 0, 100);
    public float distance = 16f, mX, mY, mHeight, OffsetX, OffsetZ;
    public Vector3 beginMovePos;
    public bool isNeedDamping = true;
    public float damping = 10f;
    public float m_orthographicSize = 9.6f;

    public void InitCamera(CameraData data) => (distance, mX, mY, mHeight, damping) = (data.distance, data.mX, data.mY, data.mHeight, data.damping);

    public void BigCamera()
    {
        isNeedDamping = true;
        InitCamera(bigCameraData);
    }

    public void Init(GameObject targent)
    {
        this.targent = targent;
        // Height over width, cast to avoid integer division: 1080 by 1920 gives t = 0 and distance
        // 29, 1080 by 2300 gives about 1 and 32. It must be set before BigCamera, which copies it.
        float t = Mathf.Clamp01(((float)Screen.Height / Screen.Width - 1.7777778f) / 0.35185182f);
        bigCameraData.distance = Mathf.Lerp(29f, 32f, t);
        BigCamera();
    }

    public void Init(int width, int height) { }

    public static float ClampAngle(float angle, float min, float max)
    {
        // Only one turn is taken off: 400 becomes 40, but 800 becomes 440 and is then clamped.
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }

    protected override void FixedUpdate()
    {
        if (targent == null) return;
        // Seen from the front in 2D, the orbit reduces to an offset from the target.
        var goal = targent!.Transform.Position + new Vector3(OffsetX, mHeight, OffsetZ - distance);
        if (!isNeedDamping) { Transform.Position = goal; return; }
        // The share of the remaining gap closed in this step: 0.02 s at damping 10 gives 0.2.
        float k = Time.DeltaTime * damping;
        Transform.Position = Mathf.Lerp(Transform.Position, goal, k);
        if (GetComponent<Camera>() is { } cam) cam.orthographicSize = Mathf.Lerp(cam.orthographicSize, m_orthographicSize, k);
    }
}
