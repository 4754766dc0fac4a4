namespace Game.LevelFramework;

/// <summary>A level that ignores the input handlers: for levels driven by their steps and relays alone (the framework sample, the tests' bare level).</summary>
public abstract class NoInputLevel : ActionBase
{
    public override void Click(int id, object? param) { }
    public override void DragBegin(int id, object? param) { }
    public override void Drag(int id, object? param) { }
    public override void DragEnd(int id, object? param) { }
    public override void PressBegin(int id, object? param) { }
    public override void Press(int id, object? param) { }
    public override void PressEnd(int id, object? param) { }
    public override void UseItem(int id, object? param) { }
}
