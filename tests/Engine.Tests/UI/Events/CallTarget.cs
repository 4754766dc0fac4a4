using Engine;

namespace Engine.Tests.UI.Events;

/// <summary>Methods of every argument kind a saved call can reach.</summary>
public sealed class CallTarget : Component
{
    public List<string> calls = new();
    private void Ping() => calls.Add("Ping");
    public void Say(string text) => calls.Add($"Say:{text}");
    public void Count(int n) => calls.Add($"Count:{n}");
    public void Scale(float f) => calls.Add($"Scale:{f}");
    public void Show(bool on) => calls.Add($"Show:{on}");
}
