/*
 * Builds three scenes for the sample window, each by a static method that returns its canvas
 * object. Each scene starts with NewCanvas, which also makes the camera, then hangs labels and
 * boxes under the canvas through AddRect and AddText. Languages loads the tables before its first
 * text lookup. Ad also needs the caller's runtime, because it asks that runtime's AdService to
 * show the overlay.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Data;
using Game.LevelFramework;

// Looks of the game's services: texts in five languages, the ad overlay, every effect.
internal static class GameScenes
{
    private static readonly Color Ink = new(0.13f, 0.13f, 0.18f);

    public static GameObject Languages()
    {
        TableMgr.Instance.Init();
        var canvas = NewCanvas(new Color(0.96f, 0.93f, 0.86f));
        var lookup = new GameLanguage();
        var rows = new (Language lan, string name)[]
        {
            (Language.En, "English"), (Language.Cn, "简体中文"), (Language.TW, "繁體中文"), (Language.JP, "日本語"), (Language.HY, "한국어"),
        };
        AddText(canvas, "Title", new Vector2(0, 830), new Vector2(1000, 110), lookup.GetInfo(10016, null, FontType.None, Language.En) + " / 关卡 / 關卡 / レベル / 레벨", 60);
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 330: the names sit at y 600, 270, -60, -390 and -720, each text
            // 150 below its name.
            float y = 600 - i * 330;
            var name = AddText(canvas, "Name" + rows[i].lan, new Vector2(0, y), new Vector2(980, 70), rows[i].name, 46);
            name.color = new Color(0.85f, 0.3f, 0.2f);
            // Made empty first, because the lookup on the next line takes the label itself as an
            // argument.
            var body = AddText(canvas, "Text" + rows[i].lan, new Vector2(0, y - 150), new Vector2(980, 220), "", 50);
            body.text = lookup.GetInfo(10068, body, FontType.None, rows[i].lan);
        }
        return canvas.GameObject;
    }

    public static GameObject Effects()
    {
        GameBoot.DefineLayers();
        var canvas = NewCanvas(new Color(0.2f, 0.22f, 0.3f));
        string[] paths =
        {
            "FX/mission_click", "FX/gacha_dummy", "FX/Mission_27/Mission_27_music", "FX/Mission_61/Mission_61_yanwu",
            "FX/Mission_hell/Hell_AP_FX", "FX/UI/Mission_ui_jiangli/ui_laba_jiangli", "FX/Mission_25/Mission_25_suikuai", Blood.WaterTemplate,
        };
        for (int i = 0; i < paths.Length; i++)
        {
            // Two columns, filled left then right; the integer division moves down a row every
            // second effect, so i = 5 lands at x 270, y 640 - 2 * 430 = -220.
            var spot = AddRect(canvas, "Spot" + i, new Vector2(i % 2 == 0 ? -270 : 270, 640 - (i / 2) * 430), new Vector2(400, 400));
            var fx = Gutil.InstanceGameObject(paths[i], spot)!;
            if (paths[i] == Blood.WaterTemplate) fx.Transform.LocalScale *= Blood.WaterScale; // as its levels show it
            // A one-shot effect could be over before the screenshot frame; looping keeps it
            // playing.
            foreach (var ps in fx.GetComponentsInChildren<ParticleSystem>(true)) ps.looping = true;
            // The slice drops the leading "FX/", so "FX/mission_click" is labelled
            // "mission_click"; a path under three characters would throw here.
            AddText(spot, "Name", new Vector2(0, -170), new Vector2(400, 50), paths[i][3..], 26).color = Color.White;
        }
        return canvas.GameObject;
    }

    public static GameObject Ad(Runtime runtime)
    {
        var canvas = NewCanvas(new Color(0.13f, 0.14f, 0.23f));
        AddText(canvas, "Screen", new Vector2(0, 600), new Vector2(1000, 200), "Chest room", 90).color = Color.White;
        var button = AddRect(canvas, "AdButton", new Vector2(0, -500), new Vector2(520, 160)).GameObject.AddComponent<Image>();
        button.shape = ImageShape.RoundedRectangle;
        button.color = new Color(0.4f, 0.78f, 0.45f);
        button.caption = "Watch: +3 bones";
        var ads = runtime.GetSystem<AdService>();
        // Set before Show, so it already holds when the overlay opens.
        ads.WaitForCloseClick = true;
        ads.Show("MoreBone");
        return canvas.GameObject;
    }

    private static RectTransform NewCanvas(Color background)
    {
        // The camera is a separate root object, not a child of the canvas, so the returned object
        // does not lead to it.
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = background;
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var go = new GameObject("Canvas", rect: true) { Layer = Layers.UI };
        go.AddComponent<Canvas>();
        return go.RectTransform!;
    }

    private static RectTransform AddRect(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, rect: true) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        var rt = go.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    private static Text AddText(RectTransform parent, string name, Vector2 position, Vector2 size, string content, int fontSize)
    {
        var t = AddRect(parent, name, position, size).GameObject.AddComponent<Text>();
        t.text = content;
        t.fontSize = fontSize;
        t.alignment = TextAnchor.MiddleCenter;
        // Ink is only the default; callers on dark backgrounds recolour the returned label.
        t.color = Ink;
        return t;
    }
}
