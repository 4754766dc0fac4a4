using System.Numerics;

namespace Game.LevelFramework;

/// <summary>Pushes its body every physics step; behind the menus only the vertical part pushes.</summary>
public class AddForce : Component
{
    public Vector2 force;
    [NonSerializedState] public Rigidbody2D? m_Rigidbody2D;

    protected override void Awake() => m_Rigidbody2D = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (m_Rigidbody2D is null) return;
        bool playing = Singleton.Exists && Singleton.Instance.m_GameMgr.m_GameState == GameState.Gaming;
        m_Rigidbody2D.AddForce(playing ? force : new Vector2(0f, force.Y));
    }
}
