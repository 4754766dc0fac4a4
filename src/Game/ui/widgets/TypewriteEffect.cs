/*
 * Start takes the label's text and blanks the label; Update then writes growing prefixes until
 * OnFinish shows the whole text and stops. Reset supplies new words, while StartEffect only
 * switches the effect on.
 */
namespace Game.UI;

/// <summary>Reveals its label's text one character per step (<see cref="charsPerSecond"/> is in fact seconds per step).</summary>
public sealed class TypewriteEffect : Component
{
    public float charsPerSecond = 0.2f;
    public string words = "";
    public bool isActive;
    public float timer;
    [NonSerializedState] public Text? myText;
    public int currentPos;

    protected override void Start()
    {
        myText = GetComponent<Text>();
        words = myText?.text ?? "";
        if (myText is not null) myText.text = "";
        isActive = true;
        timer = 0f;
    }

    public void Reset(string info)
    {
        currentPos = 0;
        words = info;
        timer = 0f;
        isActive = true;
    }

    public void StartEffect() => isActive = true;

    protected override void Update()
    {
        if (!isActive) return;
        timer += Time.DeltaTime;
        // The small tolerance keeps float rounding from delaying a step by a frame.
        if (timer < charsPerSecond - 1e-5f) return;
        if (currentPos < words.Length)
        {
            // The prefix is cut before currentPos grows: "ab" shows "", then "a", and OnFinish
            // writes "ab".
            if (myText is not null) myText.text = words[..currentPos];
        }
        else
        {
            OnFinish();
            return;
        }
        timer = 0f;
        currentPos += 1;
    }

    private void OnFinish()
    {
        timer = 0f;
        isActive = false;
        // Back at zero, so StartEffect replays the same words.
        currentPos = 0;
        if (myText is not null) myText.text = words;
    }
}
