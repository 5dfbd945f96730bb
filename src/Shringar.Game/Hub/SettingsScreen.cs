/*
 * Builds the settings popup, the start-over confirmation and the quit question in code, and wires
 * their controls to SettingsPanel and the hub. Build stacks rows downwards from a running y and
 * stores the created controls in the SettingsPanel fields, which that component later fills with
 * the current values. LevelRow and ToggleRow make the two kinds of setting row, and Confirm makes
 * the two-button dialog shared by both questions. The dialogs start hidden and are shown by their
 * callers.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Hub;

/// <summary>Builds the hub's settings popup, its start-over confirmation and the back key's quit question.</summary>
internal static class SettingsScreen
{
    private const float RowWidth = 820f;

    public static GameObject Build(Transform root, MainSelection hub)
    {
        var (panel, box) = HubScenes.Popup(root, hub, "SettingsPanel", "Settings", new Vector2(960, 1560));
        var settings = panel.AddComponent<SettingsPanel>();
        settings.OnFace = Resources.Load("UI/ButtonGreen");
        settings.OffFace = Resources.Load("UI/ButtonGrey");

        // Offset of the current row from the box's centre, lowered before each next row: 500
        // music, 350 effects, 200 mute, 60 full screen, -115 privacy, -275 start over, -435 quit.
        // Changing one step moves all the rows below it.
        var y = 500f;
        settings.Music = LevelRow(box, "Music", "Music", y, settings.MusicChanged);
        y -= 150;
        settings.Effects = LevelRow(box, "Effects", "Sound effects", y, settings.EffectsChanged);
        y -= 150;
        (settings.MuteState, settings.MuteFace) = ToggleRow(box, "Mute", "Mute", y, settings.ToggleMute);
        y -= 140;
        (settings.FullScreenState, settings.FullScreenFace) = ToggleRow(box, "FullScreen", "Full screen", y, settings.ToggleFullScreen);
        y -= 175;
        // The two privacy buttons share a row: 400 wide and centred at -205 and 205, they leave a
        // gap of 10 and span 810, just inside RowWidth.
        Button(box, "PrivacyChoicesButton", "UI/ButtonPink", "Privacy choices", Center, new Vector2(-205, y), new Vector2(400, 130), settings.PrivacyChoices);
        Button(box, "PrivacyPolicyButton", "UI/ButtonPink", "Privacy policy", Center, new Vector2(205, y), new Vector2(400, 130), hub.VisitSite);
        y -= 160;
        Button(box, "StartOverButton", "UI/ButtonGold", "Start over", Center, new Vector2(0, y), new Vector2(640, 130), settings.AskStartOver);
        y -= 160;
        Button(box, "QuitButton", "UI/ButtonGrey", "Quit", Center, new Vector2(0, y), new Vector2(640, 130), settings.Quit);
        settings.VersionLine = Label(box, "Version", "Shringar", 32, Haldi.WithAlpha(0.85f), Bottom, new Vector2(0, 55), new Vector2(760, 48));

        // Parented to root and not to the settings box, so the dialog is a separate layer with its
        // own dimming; SettingsPanel shows and hides it through this field.
        settings.StartOverConfirm = Confirm(root, "StartOverConfirm", "Start over?",
            "Your coins, keys, levels, unlocked looks and decorations will be gone for good.",
            "Keep playing", settings.KeepPlaying, "Start over", "StartOverYes", settings.StartOver);
        return panel;
    }

    /// <summary>The back key on the hub asks before the game closes.</summary>
    public static GameObject BuildQuitQuestion(Transform root, MainSelection hub)
    {
        // Declared before the call because the Stay handler closes over the variable. It is still
        // null while Confirm runs, but the handler reads it only on a press, after the assignment.
        GameObject? panel = null;
        panel = Confirm(root, "QuitConfirm", "Leave Shringar?", "Your progress is saved. Come back soon for your gifts!",
            "Stay", () => hub.ClosePanel(panel!), "Quit", "QuitYes", () => Runtime.Current.Services.Quit.Quit());
        return panel;
    }

    private static Slider LevelRow(Transform box, string name, string caption, float y, Action<float> changed)
    {
        var row = Node(box, name + "Row", Center, new Vector2(0, y), new Vector2(RowWidth, 130));
        Label(row.transform, "Caption", caption, 46, Ivory, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(330, 70)).alignment = TextAnchor.MiddleLeft;
        var track = Image(row.transform, name + "Slider", "UI/ProgressBack", new Vector2(1, 0.5f), new Vector2(-230, 0), new Vector2(440, 56), sliced: true);
        track.raycastTarget = true;
        // The slider sizes the fill inside this area, whose margin of 6 on each side keeps the
        // fill within the track's border.
        var fillArea = Node(track.transform, "FillArea");
        fillArea.GetRect().Stretch(6, 6, 6, 6);
        var fill = Image(fillArea.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, Vector2.Zero, sliced: true);
        fill.rectTransform!.Stretch();
        var handle = Image(track.transform, "Handle", "UI/Circle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(76, 76));
        handle.color = Ivory;
        var knob = Image(handle.transform, "Knob", "UI/Circle", Center, Vector2.Zero, new Vector2(52, 52));
        knob.color = Rani;
        // The range 0 to 100 in whole steps matches the integer levels that SettingsPanel passes
        // to PlayerSettings.
        var slider = track.gameObject.AddComponent<Slider>(s =>
        {
            s.minValue = 0;
            s.maxValue = 100;
            s.wholeNumbers = true;
            s.fillRect = fill.rectTransform;
            s.handleRect = handle.rectTransform;
            s.targetGraphic = track;
        });
        // Attached after the range is set up, so that configuring the slider does not reach the
        // handler.
        slider.onValueChanged.AddListener(v => changed(v));
        return slider;
    }

    private static (Text State, Image Face) ToggleRow(Transform box, string name, string caption, float y, Action toggle)
    {
        var row = Node(box, name + "Row", Center, new Vector2(0, y), new Vector2(RowWidth, 130));
        Label(row.transform, "Caption", caption, 46, Ivory, new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(330, 70)).alignment = TextAnchor.MiddleLeft;
        // "Off" and the grey face are only starting values; SettingsPanel.Show writes the real
        // state over them.
        var button = PillButton(row.transform, name + "Toggle", "UI/ButtonGrey", "Off", new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(240, 110), toggle);
        // Hands back the parts Toggle rewrites: the caption and the button's own graphic. The cast
        // requires PillButton to use an Image as its target graphic.
        return (button.GetComponentInChildren<Text>(includeInactive: true)!, (Image)button.targetGraphic!);
    }

    private static GameObject Confirm(Transform root, string name, string title, string message, string stay, Action onStay,
        string go, string goName, Action onGo)
    {
        // Created inactive, so the question stays hidden until its caller activates it; FadeIn
        // sits on this node and PopIn on the box.
        var panel = Node(root, name, active: false);
        var dim = Image(panel.transform, "Dim", "UI/White", Center, Vector2.Zero, Vector2.Zero);
        // Negative margins push the dimming 400 past each edge of the panel, so no bright border
        // shows on screens larger than the layout.
        dim.rectTransform!.Stretch(-400, -400, -400, -400);
        dim.color = new Color(0.1f, 0.02f, 0.06f, 0.8f);
        // Catches taps beside the box, so they do not reach the controls underneath while the
        // question is open.
        dim.raycastTarget = true;
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<FadeIn>();
        var box = Image(panel.transform, "Box", "UI/PanelMaroon", Center, Vector2.Zero, new Vector2(880, 700), sliced: true);
        box.gameObject.AddComponent<PopIn>();
        var header = Image(box.transform, "Header", "UI/ButtonGold", Top, Vector2.Zero, new Vector2(640, 120), sliced: true);
        Label(header.transform, "Title", title, 54, Ivory, Center, new Vector2(0, 4), new Vector2(580, 84));
        Label(box.transform, "Message", message, 42, Ivory, Center, new Vector2(0, 60), new Vector2(740, 220));
        // Staying is on the left and is the back key's answer, as in the match's own question.
        var keep = Button(box.transform, "StayButton", "UI/ButtonGreen", stay, Bottom, new Vector2(-200, 120), new Vector2(360, 140), onStay);
        keep.gameObject.AddComponent<BackKey>();
        // The name is passed separately from the caption: "Start over" is the text, "StartOverYes"
        // the object, which keeps it distinct from the settings popup's own StartOverButton.
        Button(box.transform, goName, "UI/ButtonPink", go, Bottom, new Vector2(200, 120), new Vector2(360, 140), onGo);
        return panel;
    }
}
