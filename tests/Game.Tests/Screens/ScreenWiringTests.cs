using Game.Screens.Flow;

namespace Game.Tests.Screens;

/// <summary>
/// The screens' and popups' scripts find their objects through fields their templates bind: every template
/// binds every field its scripts declare, and a field left out or a path misspelt is named at the load.
/// </summary>
public class ScreenWiringTests
{
    public static TheoryData<string> Templates() => new(ShippedTemplatesTests.Shipped().Where(p => p.StartsWith("UI/", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_field_its_scripts_declare_is_bound(string template)
    {
        using var rt = new Runtime(1);
        GameBoot.DefineLayers();
        var prototype = TemplateLoader.LoadPrototype(template)!;
        Assert.Empty(TemplateWiring.Problems(prototype, template));
    }

    private static GameObject Build(string template, string from, string to)
    {
        var text = AssetPaths.ReadText(template)!;
        Assert.Contains(from, text);
        return TemplateLoader.BuildPrototype(text.Replace(from, to), template)!;
    }

    [Fact]
    public void A_field_the_template_leaves_out_is_named_with_its_object()
    {
        using var rt = new Runtime(1);
        GameBoot.DefineLayers();
        var prototype = Build("UI/SkipUI", "\"btn_Close\": \"Panel/btn_Close\",", "");
        Assert.Equal(["UI/SkipUI: object 'SkipUI', field 'SkipUI.btn_Close' is not bound"], TemplateWiring.Problems(prototype, "UI/SkipUI"));
    }

    [Fact]
    public void A_misspelt_path_fails_the_load_naming_the_field()
    {
        using var rt = new Runtime(1);
        GameBoot.DefineLayers();
        var e = Assert.Throws<TemplateException>(() => Build("UI/SkipUI", "\"Panel/btn_Close\"", "\"Panel/btn_Closs\""));
        Assert.Contains(nameof(SkipUI.btn_Close), e.Message);
        Assert.Contains("btn_Closs", e.Message);
    }
}
