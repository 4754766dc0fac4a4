namespace Engine;

/// <summary>Fades a subtree and can take it out of raycasts.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>Stops groups further up from affecting this subtree.</summary>
    public bool ignoreParentGroups;
}
