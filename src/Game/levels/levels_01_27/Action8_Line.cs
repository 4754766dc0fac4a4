using Game.LevelFramework;

namespace Game.Levels;

/// <summary>
/// Level 8's rope segment: the toolkit's cut line, step 8 for the bucket's rope and 11 for the
/// horseshoe's line. The segment it cuts is the level's <see cref="Action8.CutObj"/>.
/// </summary>
public sealed class Action8_Line : LineSwipe
{
}
