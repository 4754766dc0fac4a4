using System.Numerics;

namespace Engine;

/// <summary>A value between a minimum and a maximum, shown by stretching a fill rectangle.</summary>
public class Slider : Component
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    [SerializeField] private float m_Value;

    public float value
    {
        get => m_Value;
        set
        {
            float v = Math.Clamp(value, minValue, maxValue);
            if (wholeNumbers) v = MathF.Round(v);
            m_Value = v;
            UpdateVisuals();
        }
    }

    public float normalizedValue => maxValue == minValue ? 0f : (m_Value - minValue) / (maxValue - minValue);

    protected internal override void Awake() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (fillRect is null) return;
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(normalizedValue, 1f);
    }
}
