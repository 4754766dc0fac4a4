namespace Game.Core;

/// <summary>The current language and the text lookup.</summary>
public sealed class GameLanguage
{
    public void Init() { }
}
