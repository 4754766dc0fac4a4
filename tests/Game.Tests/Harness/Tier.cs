namespace Game.Tests.Harness;

/// <summary>
/// The trait that sorts the suite: classes marked <c>[Trait(Tier.Name, Tier.Long)]</c> are the long
/// ones (whole processes, every screen pressed, the tutorial quit at every moment), which the fast tier
/// leaves out: <c>dotnet test --filter Tier!=Long</c>. Plain <c>dotnet test</c> runs everything.
/// </summary>
public static class Tier
{
    public const string Name = "Tier";
    public const string Long = "Long";
}
