/*
 * Builds the settings popup from two switch rows, two page buttons and four invisible corner
 * buttons. Switch returns its row together with the toggle and its two looks, because Build needs
 * the row for the panel and the single nodes for the binding. A row has no node of its own: its
 * pieces are spread straight into the panel and share one y.
 */
using Game.Screens.Rewards;
using static ScreenBuilder.Kit.Card;
using static ScreenBuilder.Screens.Rewards.RewardsLook;

namespace ScreenBuilder.Screens.Rewards;

/// <summary>The settings popup "UI/SettingUI": sound and vibration switches, the privacy and terms pages, and the four corners.</summary>
public static class SettingUITemplate
{
    public static void Build(Assets a)
    {
        a.Animator("SettingUI", [("SettingUI_anim", PopupIn, false), ("SettingUI_anim_2", PopupIdle, true), ("SettingUI_anim_3", PopupOut, false)]);
        var sound = Switch("Sound", 230, Texts.Sound, "Sound");
        var vibration = Switch("Vibration", 60, Texts.Vibration, "Vibration");
        var privacy = Button("btn_Privacy", Texts.Privacy, (0, -160), (620, 120), White, font: 44);
        var terms = Button("btn_Terms", Texts.Terms, (0, -320), (620, 120), White, font: 44);
        var close = CloseButton(pos: (390, 490));
        var panel = Node("bg", (0, 0), (900, 1100), [Image(Palette.Panel, "RoundedRectangle", radius: 50)], [
            Label("Title", Texts.Settings, (0, 440), (640, 120), 80),
            .. sound.Row, .. vibration.Row, privacy, terms, close,
        ]);
        // The binding below goes by index, so the order up left, up right, down left, down right
        // must be kept. The corners follow the blocker and the panel among the children, which
        // lets them take taps above the blocker.
        Obj[] corners = [Corner("btn_UpL", (0, 1)), Corner("btn_UpR", (1, 1)), Corner("btn_DownL", (0, 0)), Corner("btn_DownR", (1, 0))];
        a.Write("UI/SettingUI", Stretch("SettingUI", [Comp("CanvasGroup"), Comp("Animator", ("controller", "UI/Animators/SettingUI"))],
            [Blocker(), panel, .. corners]).Bind(nameof(SettingUI),
            (nameof(SettingUI.btn_UpL), corners[0]), (nameof(SettingUI.btn_UpR), corners[1]), (nameof(SettingUI.btn_DownL), corners[2]),
            (nameof(SettingUI.btn_DownR), corners[3]), (nameof(SettingUI.btn_Close), close), (nameof(SettingUI.btn_Privacy), privacy),
            (nameof(SettingUI.btn_Terms), terms), (nameof(SettingUI.toggle_Sound), sound.Toggle), (nameof(SettingUI.toggle_Vibration), vibration.Toggle),
            (nameof(SettingUI.openSound), sound.On), (nameof(SettingUI.closeSound), sound.Off),
            (nameof(SettingUI.openVibration), vibration.On), (nameof(SettingUI.closeVibration), vibration.Off)));
    }

    private sealed record SwitchParts(List<Obj> Row, Obj Toggle, Obj On, Obj Off);

    private static SwitchParts Switch(string name, Num y, TextRow key, string picture)
    {
        Obj Look(string lookName, bool on)
        {
            // The two looks mirror each other inside the 220-wide toggle. When on, the knob covers
            // x 10 to 100 and the word -100 to 10, so they touch without overlapping.
            var (colour, knobX, word, wordX) = on ? (Green, 55, Texts.On, -45) : (Grey, -55, Texts.Off, 45);
            return Stretch(lookName, [Image(colour, "RoundedRectangle", radius: 55)], active: on, children: [
                Node("Knob", (knobX, 0), (90, 90), [Image(White, "Circle", outlineColor: Ink, outline: 3)]),
                Label("Label", word, (wordX, 0), (110, 70), 36, on ? White : Ink)]);
        }
        var on = Look("open" + name, true);
        var off = Look("close" + name, false);
        // Starts on, in agreement with the looks: the open one is active, the close one is not.
        // Changing one default means changing the other.
        var toggle = Node("toggle_" + name, (260, y), (220, 110), [Image(Clear, "RoundedRectangle", ray: true, outline: false),
            Comp("Toggle", ("m_IsOn", true))], [on, off]);
        return new([Icon(picture, picture + "Icon", (-300, y), 110), Label(name + "Label", key, (-60, y), (340, 90), 50, align: "MiddleLeft"), toggle],
            toggle, on, off);
    }

    private static Obj Corner(string name, (Num X, Num Y) anchor)
    {
        // Half of the 180-unit size, turned inwards, sets the square flush in its corner: anchor
        // (1, 1) gives (-90, -90). This holds for anchors of 0 and 1.
        Num x = anchor.X == 0 ? 90 : -90;
        Num y = anchor.Y == 0 ? 90 : -90;
        // The clear image draws nothing, but a Button needs a graphic that takes raycasts to be
        // tapped.
        return Node(name, (x, y), (180, 180), [Image(Clear, ray: true, outline: false), Comp("Button")], anchor: anchor);
    }
}
