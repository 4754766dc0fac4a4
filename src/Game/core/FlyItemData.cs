namespace Game.Core;

/// <summary>One icon's arrival, the parameter of 10025: a display adds (gain / spliceNum) per arrival.</summary>
public sealed class FlyItemData
{
    /// <summary>Icons in the burst.</summary>
    public int spliceNum;
    /// <summary>This icon's index, 0 first.</summary>
    public int curIndex;
    public FlyType flyType;

    public FlyItemData(int spliceNum, int curIndex, FlyType flyType)
    {
        this.spliceNum = spliceNum;
        this.curIndex = curIndex;
        this.flyType = flyType;
    }
}
