using LevelBuilder.Authoring;
using LevelBuilder.Checks;

namespace Game.Tests.Levels;

/// <summary>The layout check places objects as the template draws them, scaled parents included.</summary>
public class LevelLayoutTests
{
    /// <summary>A touchable drawn inside a scaled group near the hint button's corner.</summary>
    private sealed class ScaledGroup(float scale) : LevelBuild<ActionTest, ActionTest.Step>
    {
        public override int Number => ActionTest.LevelNumber;

        protected override IEnumerable<Node> Scene()
        {
            yield return new Node("Group", -300, -450, 10, 10).Scaled(scale)
                .Add(new Node("Box", -50, -50, 60, 60).With(C.Input(TouchType.Click, ActionTest.Step.OpenBox)));
        }

        protected override void Bind(LevelComponent<ActionTest> level) { }
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2.5f, true)]
    public void A_scaled_group_moves_and_grows_its_children(float scale, bool underTheHintButton)
    {
        var problems = LevelLayout.Problems(new ScaledGroup(scale));
        Assert.Equal(underTheHintButton, problems.Any(p => p.EndsWith("Group/Box' lies under the hint button", StringComparison.Ordinal)));
    }
}
