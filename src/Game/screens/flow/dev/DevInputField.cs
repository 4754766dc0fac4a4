namespace Game.Screens.Flow;

/// <summary>
/// A one-line field for the developer panels: a click gives it the keyboard; digits and a minus
/// sign type, Backspace deletes, Enter lets go. Its text shows in its label, bound by the panel's template.
/// </summary>
public sealed class DevInputField : Component, IPointerClickHandler
{
    private const int KeyMinus = 45, KeyZero = 48, KeyNine = 57, KeyEnter = 257, KeyBackspace = 259;
    private const int MaxLength = 9;

    public string text = "";
    public Text label = null!;

    [ThreadStatic] private static DevInputField? focused;

    public bool IsFocused => focused == this;

    public void OnPointerClick(PointerEventData eventData) => focused = this;

    private static readonly Color FocusedColor = new(1f, 0.95f, 0.7f);
    private bool shownFocused;

    protected override void Update()
    {
        if (shownFocused != IsFocused && GetComponent<Image>() is { } back)
        {
            shownFocused = IsFocused;
            back.color = shownFocused ? FocusedColor : Color.White;
        }
        if (!IsFocused) return;
        string before = text;
        for (int key = KeyZero; key <= KeyNine; key++)
            if (Input.GetKeyDown(key) && text.Length < MaxLength) text += (char)key;
        if (Input.GetKeyDown(KeyMinus) && text.Length == 0) text = "-";
        if (Input.GetKeyDown(KeyBackspace) && text.Length > 0) text = text[..^1];
        if (Input.GetKeyDown(KeyEnter)) focused = null;
        if (text != before) ShowText();
    }

    public void SetText(string value)
    {
        text = value;
        ShowText();
    }

    private void ShowText()
    {
        label.text = text;
    }

    protected override void OnDisable()
    {
        if (IsFocused) focused = null;
    }
}
