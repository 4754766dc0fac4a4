namespace Game.LevelFramework;

/// <summary>The test level's rock: hands its collisions with people to the level.</summary>
public sealed class ActionTestRock : Component
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var person = collision.Collider.GetComponentInParent<People>() ?? collision.OtherCollider.GetComponentInParent<People>();
        if (person is null) return;
        Singleton.Instance.m_GameMgr.m_ActionMgr?.m_ActionBase?.OnColliderEnterEvent(collision, person);
    }
}
