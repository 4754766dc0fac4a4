namespace Game.LevelFramework;

/// <summary>
/// The general eraser: watches a rectangle of pixels (or every visible pixel) and, once more than
/// <see cref="ActionEaserBase.rate"/> percent of it is uncovered, tells the level once and, with
/// <see cref="isGetRateClearAll"/>, clears the whole picture.
/// </summary>
public class ActionEaser30 : ActionEaserBase
{
    public bool isUseRect = true;
    public bool isGetRateClearAll;

    protected override void Watch(Eraser e)
    {
        if (isUseRect) e.WatchRect(YellowPixels);
        else e.WatchVisiblePixels();
    }

    protected override double Coverage()
    {
        if (eraser is null) return 0;
        if (!isUseRect) return eraser.WatchedCount == 0 ? 0 : eraser.WatchedErasedCount / (double)eraser.WatchedCount;
        double area = YellowArea;
        return area <= 0 ? 0 : eraser.CountWatched(YellowPixels).erased / area;
    }

    // Rounded so that exactly the rate (0.9 × 100 is 90.00000000000001 in doubles) does not pass.
    protected override bool Reached(double coverage) => Math.Round(coverage * 100, 6) > rate;

    protected override void OnReached()
    {
        if (eraserEndEvent is null) return;
        eraserEndEvent();
        if (isGetRateClearAll) ClearAll();
    }

    public void ClearAll()
    {
        eraser?.ClearAll();
        MyTex?.Apply();
    }

    /// <summary>Nothing in the game calls it: the share of all pixels erased, ending the eraser at the rate.</summary>
    public void getTransparentPercent()
    {
        if (isEndEraser) return;
        fate = Math.Round(colorA / maxColorA * 100, 2);
        if (fate < rate) return;
        isEndEraser = true;
        CancelInvoke(nameof(getTransparentPercent));
        GameObject.SetActive(false);
        eraserEndEvent?.Invoke();
    }
}
