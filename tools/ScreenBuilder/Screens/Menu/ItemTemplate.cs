namespace ScreenBuilder.Screens.Menu;

/// <summary>The item bar's entry "UI/Item": its frame ("root", hidden until the flying object arrives) and its icon; and the ad buttons' pulse.</summary>
public static class ItemTemplate
{
    public static void Build(Assets a)
    {
        // Every rewarded-ad button pulses while its ad is ready.
        a.Clip("AdIdle", 0.1, ScaleXY("", [(0, 1)], null));
        var pulse = a.Clip("AdPulse", 1.0, ScaleXY("", [(0, 1), (0.5, 1.08), (1, 1)]), wrap: "loop");
        a.Animator("AdButton", [("NoAD", "UI/Clips/AdIdle", false), ("HasAD", pulse, false)],
            parameters: [new Obj { ["name"] = "hasAD", ["type"] = "bool" }],
            transitions: [
                new Obj { ["from"] = "NoAD", ["to"] = "HasAD", ["conditions"] = new[] { new Obj { ["parameter"] = "hasAD", ["mode"] = "if" } } },
                new Obj { ["from"] = "HasAD", ["to"] = "NoAD", ["conditions"] = new[] { new Obj { ["parameter"] = "hasAD", ["mode"] = "ifNot" } } },
            ]);
        a.Write("UI/Item", Node("Item", (0, 0), (150, 150), [Image("#ffffff01", "RoundedRectangle", ray: true, radius: 30, outline: false), Comp("Item")], [
            Stretch("root", [Image("#fff4d6ff", "RoundedRectangle", radius: 30, outlineColor: "#8a5a2bff", outline: 6)]),
            Node("Icon", (0, 0), (110, 110), [Image("#c9c2b8ff", "RoundedRectangle", outline: false, extra: new Obj { ["captionSize"] = 28 })]),
        ]));
    }
}
