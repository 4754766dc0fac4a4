namespace Game.Core;

/// <summary>One one-shot timer of <see cref="TimeUtil"/>.</summary>
public sealed class TimerData
{
    public Action? m_CallBack;
    public float waitTime;

    public TimerData(float waitTime, Action? callBack)
    {
        this.waitTime = waitTime;
        m_CallBack = callBack;
    }
}
