namespace Game.Core;

/// <summary>The game's own layers beside the engine's (named at start-up by <see cref="GameBoot.DefineLayers"/>), and the touch input's mask.</summary>
public static class GameLayers
{
    // Rope holds only the knobs a wrapping rope casts against (level 100).
    public const int Boom = 8, Gas = 9, Liquid = 10, Touch = 11, TouchTop = 12, Rope = 13;

    /// <summary>The layers a touch can hit: the UI and the two touch layers.</summary>
    public const int TouchMask = 1 << Layers.UI | 1 << Touch | 1 << TouchTop;
}
