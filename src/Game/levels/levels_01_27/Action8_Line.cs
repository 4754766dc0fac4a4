using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 8's rope segment: the toolkit's cut line, step 8 for the bucket's rope and 11 for the
/// horseshoe's line; the level's OnCut is handed the segment cut.
/// </summary>
public sealed class Action8_Line : LineSwipe
{
}
