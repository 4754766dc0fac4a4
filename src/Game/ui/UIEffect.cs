/*
 * Drives a screen's transition frame by frame. UIManager adds one to the screen's root when
 * showing it, and when closing it if the view has an out or fade type, then calls Init, which
 * reads those types from the view and sets isMove; until then Update does nothing. Update advances
 * timer and, up to 1, runs OpeningStep or ClosingStep; past 1 it hands over to Settle, which takes
 * several frames, or to FinishClosing, which runs once.
 */
using System.Numerics;

namespace Game.UI;

/// <summary>
/// A screen's opening or closing transition: a 0.2 s slide, scale or fade; an opening then
/// settles from its overshoot over about 1/8 s and removes itself; a closing hides or destroys
/// the screen.
/// </summary>
public sealed class UIEffect : Component
{
    private const float Speed = 5f;
    private const float SettleSpeed = 8f;
    private const float Vertical = 2600f, Horizontal = 1500f, Overshoot = 100f;
    private static readonly Vector3 Parking = new(10000, 10000, 0);

    public InOutType m_InOutType;
    public ShowType m_ShowType;
    public OutType m_OutType;
    public FadeType m_FadeType = FadeType.None;
    public Graphic? spr_Mask;
    public CanvasGroup? canvasGroup;
    public bool isMove;
    public float speed = Speed;
    public float timer;
    public float timerBack;
    [NonSerializedState] public ViewBase? view;

    public void Init(InOutType inOutType, ViewBase view)
    {
        Log.Info("Effect" + inOutType);
        this.view = view;
        timer = 0f;
        m_InOutType = inOutType;
        m_OutType = view.OnOutType();
        m_ShowType = view.OnShowType();
        // Parked far off, the screen doesn't flash at its final place before the first Update; a
        // slide's first step then sets its position.
        if (inOutType == InOutType.In && m_ShowType != ShowType.None) Transform.LocalPosition = Parking;
        var mask = Gutil.FindChirdInParent("Mask", Transform);
        if (mask is not null)
        {
            spr_Mask = mask.GetComponent<Graphic>();
            if (view.IsMaskFade() && spr_Mask is not null) spr_Mask.color = new Color(0, 0, 0, 0);
        }
        m_FadeType = view.OnFadeType();
        if (m_FadeType == FadeType.InOn)
        {
            canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
            // A closing screen takes no more presses, while an opening one starts transparent
            // until OpeningStep raises its alpha.
            if (inOutType == InOutType.Out) { canvasGroup.alpha = 1f; canvasGroup.blocksRaycasts = false; }
            else canvasGroup.alpha = 0f;
        }
        isMove = true;
    }

    protected override void Update()
    {
        if (!isMove || view is null) return;
        timer += Time.DeltaTime * speed;
        if (timer <= 1f)
        {
            if (m_InOutType == InOutType.In) OpeningStep();
            else ClosingStep();
            return;
        }
        if (m_InOutType == InOutType.In) Settle();
        else FinishClosing();
    }

    private void OpeningStep()
    {
        // A slide aims 100 past the centre, which Settle takes back: Up runs y from 2600 to -100,
        // so at timer 0.5 it stands at 1250.
        var (from, to) = m_ShowType switch
        {
            ShowType.Up => (new Vector3(0, Vertical, 0), new Vector3(0, -Overshoot, 0)),
            ShowType.Down => (new Vector3(0, -Vertical, 0), new Vector3(0, Overshoot, 0)),
            ShowType.Left => (new Vector3(-Horizontal, 0, 0), new Vector3(Overshoot, 0, 0)),
            ShowType.Right => (new Vector3(Horizontal, 0, 0), new Vector3(-Overshoot, 0, 0)),
            _ => (Vector3.Zero, Vector3.Zero),
        };
        if (m_ShowType is ShowType.Up or ShowType.Down or ShowType.Left or ShowType.Right)
            Transform.LocalPosition = Mathf.Lerp(from, to, timer);
        else if (m_ShowType == ShowType.ScaleIn)
            Transform.LocalScale = Mathf.Lerp(new Vector3(0.01f), Vector3.One, timer);
        if (m_FadeType is FadeType.InOn or FadeType.InAndOut && canvasGroup is not null)
            canvasGroup.alpha = Mathf.Lerp(0f, 1f, timer);
        if (spr_Mask is not null && view!.IsMaskFade())
            spr_Mask.color = Color.Lerp(new Color(0, 0, 0, 0), new Color(0, 0, 0, 0.6f), timer);
    }

    private void ClosingStep()
    {
        // No overshoot here, as nothing settles after a closing: Up runs y from 0 to 2600.
        var to = m_OutType switch
        {
            OutType.Up => new Vector3(0, Vertical, 0),
            OutType.Down => new Vector3(0, -Vertical, 0),
            OutType.Left => new Vector3(-Horizontal, 0, 0),
            OutType.Right => new Vector3(Horizontal, 0, 0),
            _ => Vector3.Zero,
        };
        if (m_OutType is OutType.Up or OutType.Down or OutType.Left or OutType.Right)
            Transform.LocalPosition = Mathf.Lerp(Vector3.Zero, to, timer);
        else if (m_OutType == OutType.ScaleOut)
            Transform.LocalScale = Mathf.Lerp(Vector3.One, new Vector3(0.01f), timer);
        if (m_FadeType is FadeType.OutOn or FadeType.InAndOut && canvasGroup is not null)
            canvasGroup.alpha = Mathf.Lerp(1f, 0f, timer);
    }

    private void Settle()
    {
        if (timerBack <= 1f)
        {
            timerBack += Time.DeltaTime * SettleSpeed;
            // Each frame starts from where the last one left off, with a growing share: with 0.05
            // s frames timerBack is 0.4, then 0.8, and y goes from -100 to -60, then -12.
            Transform.LocalPosition = Mathf.Lerp(Transform.LocalPosition, Vector3.Zero, timerBack);
            return;
        }
        isMove = false;
        // The last opening step can stop just short of timer 1, so the exact end values are set
        // before the component goes.
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (canvasGroup is not null) canvasGroup.alpha = 1f;
        Destroy(this);
    }

    private void FinishClosing()
    {
        isMove = false;
        // CloseView keeps an OnlyHide view registered and the next Show reuses its m_UI, so only
        // this component is destroyed; a None view has already left the registry, and its whole
        // object goes.
        if (view!.GetViewState() == ViewState.OnlyHide)
        {
            GameObject.SetActive(false);
            Destroy(this);
        }
        else Destroy(GameObject);
    }
}
