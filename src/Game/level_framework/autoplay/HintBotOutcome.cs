namespace Game.LevelFramework;

/// <summary>How a hint bot run ended.</summary>
public enum HintBotOutcome { Running, Won, Failed, TimedOut, Stuck, NoBulbs, NoLevel }
