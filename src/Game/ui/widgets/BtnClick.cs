namespace Game.UI;

/// <summary>Plays the clip "aniScale" on its object at every click of its button.</summary>
public sealed class BtnClick : Component
{
    protected override void Awake() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    private void OnClick() => GetComponent<ClipPlayer>()?.Play("aniScale");
}
