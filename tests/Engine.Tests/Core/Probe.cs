/*
 * Supplies the component whose journal other tests read: each callback adds "label.Name" in the
 * order in which it is called.
 */
namespace Engine.Tests.Core;

/// <summary>A component that records its lifecycle calls into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// AsyncLocal gives each test's flow its own list, made on first use, so tests running in
    /// parallel do not mix their entries.
    /// </summary>
    public static readonly AsyncLocal<List<string>> JournalSlot = new();
    public static List<string> Journal => JournalSlot.Value ??= new List<string>();

    public string label = "";

    private void Note(string what) => Journal.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
