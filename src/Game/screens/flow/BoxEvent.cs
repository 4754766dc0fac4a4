namespace Game.Screens.Flow;

/// <summary>On the chest: its opening clip calls <see cref="PlayEffect"/> to show the reward inside.</summary>
public sealed class BoxEvent : Component
{
    public GameObject effect = null!, item = null!;
    public ClipPlayer aniRoot = null!;

    public void PlayEffect()
    {
        effect.SetActive(true);
        item.SetActive(true);
        if (item.GetComponentInChildren<SkeletonGraphic>(true) is { } spine) spine.AnimationState?.SetAnimation(0, "idle", true);
        aniRoot.Play("Box_Item");
    }
}
