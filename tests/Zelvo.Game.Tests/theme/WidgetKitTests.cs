/*
 * Builds widgets through UiFactory on a bare canvas and checks what they show, what they report
 * and how they are laid out. The constructor prepares the host, the canvas and the English texts
 * that the labels draw on; each test then adds its own widgets, steps a frame where layout or
 * refresh needs one, and taps or sets values. Listeners that append to a list show which changes
 * are reported and which stay silent.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Tests.Theme;

public sealed class WidgetKitTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly Transform _canvas;

    public WidgetKitTests()
    {
        // The host is made current before any object is created, and the localization manager
        // exists before a language is loaded into it.
        _f.Host.MakeCurrent();
        var root = GameObject.Ui("Canvas");
        root.AddComponent<Canvas>();
        _canvas = root.Transform;
        new GameObject("Localization").AddComponent<LocalizationManager>();
        LocalizationManager.LoadLanguage("English");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Live_labels_follow_a_language_switch_by_the_next_frame_and_fixed_ones_stay()
    {
        var local = UiFactory.Label(_canvas, "Local", UiText.Local(105, "Close"), Sizes.BodyFont, Palette.Text);
        // The text comes from a function, so the translated word and the fixed " 7" are put
        // together anew after a switch.
        var made = UiFactory.Label(_canvas, "Made", UiText.Live(() => LocalizationManager.GetText(129, "LEVEL") + " 7"), Sizes.BodyFont, Palette.Text, new Vector2(300, 60), Vector2.Zero);
        var plain = UiFactory.TextBlock(_canvas, "Plain", "42", Sizes.BodyFont, Palette.Text, new Vector2(300, 60), Vector2.Zero);
        var hidden = UiFactory.Label(_canvas, "Hidden", UiText.Local(100, "Settings"), Sizes.BodyFont, Palette.Text);
        // Hidden before the switch, so it cannot rely on the frame refresh that the visible labels
        // get.
        hidden.GameObject.SetActive(false);
        Assert.Equal(("Close", "LEVEL 7", "42"), (local.Value, made.Value, plain.Value));

        LocalizationManager.LoadLanguage("Chinese");
        _f.Headless.Step();
        Assert.Equal(("关闭", "关卡 7", "42"), (local.Value, made.Value, plain.Value));

        // A label that was hidden at the switch shows the new language as soon as it is shown.
        hidden.GameObject.SetActive(true);
        // No frame is stepped in between: showing the label must itself bring the text up to date.
        Assert.Equal("设置", hidden.Value);
    }

    [Fact]
    public void A_toggle_shows_its_state_and_reports_only_presses()
    {
        var toggle = UiFactory.Toggle(_canvas, "Sound", Vector2.Zero, isOn: true);
        var seen = new List<bool>();
        toggle.OnChanged.AddListener(seen.Add);
        _f.Headless.Step();
        Assert.Equal(("On", Palette.Success), (toggle.State!.Value, toggle.Track!.Color));
        // The knob's offset is kept to compare with the other state, where it must be the mirror
        // image around the track's centre.
        var knobOn = toggle.Knob!.AnchoredPosition.X;

        _f.Headless.TapUi(toggle.GameObject);
        Assert.False(toggle.IsOn);
        Assert.Equal(("Off", Palette.Muted), (toggle.State.Value, toggle.Track.Color));
        Assert.Equal(-knobOn, toggle.Knob.AnchoredPosition.X);

        toggle.SetIsOn(true);
        // Only the tap is in the list; the change made by SetIsOn moves the state without a
        // report.
        Assert.Equal([false], seen);
    }

    [Fact]
    public void A_tab_bar_marks_the_chosen_tab_and_reports_it()
    {
        var bar = UiFactory.TabBar(_canvas, "Tabs", 800, Vector2.Zero, ["One", "Two", "Three"], selected: 1);
        var picked = new List<int>();
        bar.OnSelect.AddListener(picked.Add);
        _f.Headless.Step();
        // Only the face of index 1, the one chosen at creation, is painted; the others are clear.
        Assert.Equal([Color.Clear, Palette.Accent, Color.Clear], bar.Faces.Select(f => f.Color));
        Assert.All(bar.Dots, d => Assert.False(d.ActiveSelf));

        // Tab names count from zero, so Tab2 is the third tab, "Three".
        _f.Headless.TapUi(_f.Headless.Find("Canvas/Tabs/Tab2")!);
        Assert.Equal([2], picked);
        Assert.Equal(2, bar.Selected);
        Assert.Equal(Color.White, bar.Labels[2].Color);
        Assert.Equal(Palette.Muted, bar.Labels[1].Color);
    }

    [Fact]
    public void A_raised_tab_bar_left_to_its_owner_reports_a_press_but_marks_only_when_told()
    {
        var bar = UiFactory.TabBar(_canvas, "Tabs", 800, Vector2.Zero, ["One", "Two"], look: TabLook.Raised);
        // With this off the owner decides: a press only raises OnSelect, and the mark moves when
        // Show is called.
        bar.MarksOnPress = false;
        var picked = new List<int>();
        bar.OnSelect.AddListener(picked.Add);
        _f.Headless.Step();

        _f.Headless.TapUi(_f.Headless.Find("Canvas/Tabs/Tab1")!);
        Assert.Equal([1], picked);
        Assert.Equal(0, bar.Selected);
        // This look marks a tab by enabling its face, where the other bar changes the face's
        // colour.
        Assert.Equal([true, false], bar.Faces.Select(f => f.Enabled));

        bar.Show(1);
        Assert.Equal([false, true], bar.Faces.Select(f => f.Enabled));
        Assert.Equal(Palette.Panel, bar.Faces[1].Color);
        Assert.Equal((Palette.TabOtherText, Palette.TabText), (bar.Labels[0].Color, bar.Labels[1].Color));
    }

    [Fact]
    public void A_popup_keeps_its_title_and_close_inside_the_panel_and_its_content_below_them()
    {
        var size = new Vector2(840, 900);
        var popup = UiFactory.Popup(_canvas, size, UiText.Local(164, "Treasure chest"));
        _f.Headless.Step();
        Assert.Equal("Treasure chest", popup.Title.Value);
        Assert.NotNull(_f.Headless.Find("Canvas/Backdrop"));
        Assert.Same(popup.Close.GameObject, _f.Headless.Find("Canvas/Panel/CloseButton"));
        // Bounds are in world space, so parts with different parents can be compared directly.
        var panel = Bounds(popup.Panel);
        foreach (var part in new[] { popup.Title.GameObject, popup.Close.GameObject })
        {
            var b = Bounds(part);
            Assert.True(b.Min.X >= panel.Min.X && b.Max.X <= panel.Max.X && b.Min.Y >= panel.Min.Y && b.Max.Y <= panel.Max.Y, part.Name + " leaves the panel");
        }
        // Title and close share the top band, and the content starts under both.
        Assert.True(Bounds(popup.Title.GameObject).Max.X <= Bounds(popup.Close.GameObject).Min.X);
        // ContentTop is measured from the panel's centre, so the centre is taken off the button's
        // lower edge before comparing. Y grows upwards, hence "below" is the smaller value.
        Assert.True(popup.ContentTop <= Bounds(popup.Close.GameObject).Min.Y - panel.Centre.Y);
    }

    [Fact]
    public void A_text_field_shows_its_placeholder_only_while_empty_and_a_bar_clamps_its_fill()
    {
        var field = UiFactory.TextField(_canvas, "Name", new Vector2(600, Sizes.FieldHeight), Vector2.Zero, "Display name", characterLimit: 5);
        Assert.True(field.Placeholder!.Enabled);
        // The limit of 5 also holds for values set from code, and the space counts: "Ann and more"
        // is cut to "Ann a".
        field.Value = "Ann and more";
        Assert.Equal("Ann a", field.TextComponent!.Value);
        Assert.False(field.Placeholder.Enabled);

        var fill = UiFactory.ProgressBar(_canvas, "Bar", 400, Vector2.Zero);
        fill.FillAmount = 1.7f;
        Assert.Equal(1f, fill.FillAmount);
        // The factory returns the inner fill and not the outer bar, so FillAmount is set on the
        // part that grows.
        Assert.Equal("Fill", fill.GameObject.Name);
    }

    private static (Vector2 Min, Vector2 Max, Vector2 Centre) Bounds(GameObject go)
    {
        // Layout must be up to date before this is read; the callers step a frame first.
        var r = go.RectTransform.WorldRect;
        return (r.Min, new Vector2(r.XMax, r.YMax), r.Center);
    }

    [Fact]
    public void The_shade_is_the_boards_rule_and_the_edge_two_steps_of_it()
    {
        // One step takes 20 off each channel and stops at 0: 107, 203, 10 becomes 87, 183, 0, and
        // the edge goes on to 67, 163, 0.
        var face = Color.FromBytes(107, 203, 10);
        Assert.Equal(Color.FromBytes(87, 183, 0).ToBytes(), Shade.Darker(face).ToBytes());
        Assert.Equal(Color.FromBytes(67, 163, 0).ToBytes(), Shade.Edge(face).ToBytes());
        Assert.Equal(Shade.Darker(face), Zelvo.Game.Puzzle.GameManager.GetDarkColor(face));
    }
}
