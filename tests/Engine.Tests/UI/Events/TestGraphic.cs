using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>A plain rectangle graphic for tests.</summary>
public sealed class TestGraphic : Graphic { }
