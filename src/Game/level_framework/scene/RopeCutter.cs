using System.Numerics;

namespace Game.LevelFramework;

/// <summary>While the pointer is held, destroys the rope link ("Link" tag) under it.</summary>
public class RopeCutter : Component
{
    protected override void Update()
    {
        if (!Input.GetMouseButton(0)) return;
        var cam = Camera.Main;
        if (cam is null) return;
        var m = Input.MousePosition;
        var world = cam.ScreenToWorldPoint(new Vector3(m.X, m.Y, 0f));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero, 0f);
        if (hit.Collider is { } c && c.GameObject.Tag == "Link") Destroy(c.GameObject);
    }
}
