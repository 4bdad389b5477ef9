/*
 * Opens the windows of the game scene one after another at a given screen size and text size, and
 * measures the labels that show. The scene is filled from the server first, so labels hold real
 * content. Collect gathers misfits and counts into totals that the test judges only at the end, so
 * one run reports them together. The windows share one scene, so each must be closed and settled
 * before the next is opened.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Ui.Settings;
using Xunit.Abstractions;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Ui.Settings;

/// <summary>
/// Every window of the real game scene, filled from the real server, at every offered text size in portrait and
/// landscape: every label that shows draws its measured lines inside its box.
/// </summary>
public sealed class TextSizeFitTests : IClassFixture<RealServer>
{
    /// <summary>
    /// Shared by the test cases, so fc-match runs once; a missing font is remembered as null too.
    /// </summary>
    private static readonly Lazy<ShippedFontMetrics?> s_font = new(ShippedFontMetrics.Find);
    private readonly RealServer _server;
    private readonly ITestOutputHelper _output;

    public TextSizeFitTests(RealServer server, ITestOutputHelper output)
    {
        _server = server;
        _output = output;
    }

    /// <summary>
    /// One row for each pair of screen size and offered percentage.
    /// </summary>
    public static TheoryData<int, int, int> Sizes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (1920, 1080) })
        {
            foreach (var percent in TextSize.Choices) data.Add(w, h, percent);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_label_of_every_window_fits_its_box(int width, int height, int percent)
    {
        using var scene = HomeScene.StartedOn(_server.BaseUrl);
        var backend = scene.Headless.Backend;
        backend.Width = width;
        backend.Height = height;
        // The desktop's own font widths when the machine has the font (as a player's must), else the plain metric.
        backend.Metrics = s_font.Value;
        Assert.NotNull(WindowManager.instance);
        // Done before the windows open, so that their labels are measured with server data in
        // them.
        FetchEverything(scene.Net);
        Assert.NotNull(WindowManager.instance);
        TextSize.Set(scene.Net.Host, percent);
        Assert.Equal(percent / 100f, scene.Net.Host.TextScale);

        var misfits = new List<string>();
        var checkedLabels = 0;
        var full = 0;
        foreach (var name in Enum.GetValues<WindowName>())
        {
            // This window opens through OpenObj and closes through CloseObj below, apart from the
            // ordinary window calls. Main is already open and is only measured.
            if (name == WindowName.NotEnoughLightning) WindowManager.instance!.OpenObj(name);
            else if (name != WindowName.Main) WindowManager.OpenWindow(name);
            // Labels are measured only once the window has settled. The long message tells which
            // part of the condition failed.
            Assert.True(scene.Settles(() => scene.Shown("Canvas/" + name) && WindowManager.instance!.IsSettled), name + " did not open: " + scene.OpenWindow + " settled " + WindowManager.instance!.IsSettled + " shown " + scene.Shown("Canvas/" + name));
            // Searches the whole canvas, so the header and a screen left active beneath the window
            // are measured as well, and such a label counts again for each window.
            checkedLabels += Collect(scene.Find("Canvas"), misfits, name.ToString(), ref full);
            if (name == WindowName.Setting) checkedLabels += SettingPages(scene, misfits, ref full);
            if (name == WindowName.Main) continue;
            // The way back depends on the window: the game screen is left by opening Main, the
            // lightning notice by CloseObj, the others by BackToMain.
            if (name == WindowName.GW_GAME_PLAY) WindowManager.OpenWindow(WindowName.Main);
            else if (name == WindowName.NotEnoughLightning) WindowManager.instance!.CloseObj(name);
            else WindowManager.instance!.BackToMain();
            Assert.True(scene.Settles(() => WindowManager.instance!.IsSettled && !scene.Find("Canvas/" + name).ActiveSelf), name + " did not close");
        }

        _output.WriteLine(s_font.Value is null ? "measured with the plain metric: the font was not found" : "measured with the font's own widths");
        _output.WriteLine($"{full} of {checkedLabels} labels draw at the full {percent} %");
        // Guards against a pass on nothing: with few labels found, an empty misfit list would
        // prove little.
        Assert.True(checkedLabels > 200, "only " + checkedLabels + " labels were looked at");
        Assert.True(misfits.Count == 0, $"{misfits.Count} labels leave their box at {percent} % in {width} x {height}:\n" + string.Join("\n", misfits.Distinct()));
    }

    private static int SettingPages(HomeScene scene, List<string> misfits, ref int full)
    {
        var setting = scene.Find("Canvas/Setting").GetComponent<Setting>()!;
        var count = 0;
        // The same call shows the page and puts it away again, so each page is toggled twice
        // around its measurement and the tutorial is not measured with the controls open.
        setting.showControls();
        // Gives the page two frames to lay out before its labels are read.
        scene.Headless.Step(2);
        count += Collect(scene.Find("Canvas/Setting/Controls"), misfits, "Setting/Controls", ref full);
        setting.showControls();
        setting.showTutorial();
        scene.Headless.Step(2);
        count += Collect(scene.Find("Canvas/Setting/Tutorial"), misfits, "Setting/Tutorial", ref full);
        setting.showTutorial();
        return count;
    }

    // Every label that shows under the root; a misfit is noted with its path, text and the box it leaves.
    private static int Collect(GameObject root, List<string> misfits, string window, ref int full)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, includeInactive: false);
        var count = 0;
        foreach (var text in texts)
        {
            // Text that is inactive, empty or fully transparent draws nothing the player sees, so
            // it is neither counted nor checked.
            if (!text.GameObject.ActiveInHierarchy || text.Value.Length == 0 || text.Color.A <= 0) continue;
            count++;
            // Counts labels drawn without shrinking. A 20 point label at scale 1.5 must draw at
            // 29.99 or more; the 0.01 absorbs rounding.
            if (text.DrawSize >= text.FontSize * text.GameObject.Host.TextScale - 0.01f) full++;
            if (text.FitsBox) continue;
            var size = text.RectTransform.Size;
            // Max throws on an empty sequence, so a label without lines gets width 0.
            var widest = text.Lines.Count == 0 ? 0 : text.Lines.Max(l => l.Width);
            var tall = ((text.Lines.Count - 1) * text.LineHeight) + text.DrawSize;
            misfits.Add($"{window}: {PathOf(text.GameObject)} \"{text.Value}\" at {text.DrawSize:0.#} (designed {text.FontSize:0.#}) is {widest:0} x {tall:0} in {size.X:0} x {size.Y:0}");
        }
        return count;
    }

    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        // Walks from the label up to the root, so the names are reversed to read from the root
        // down.
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    private static void FetchEverything(NetFixture net)
    {
        // The state is paired as a function so that each pump reads the current value instead of
        // the one from before the request.
        var c = net.Center;
        (Action Ask, Func<CommunicateState> State)[] requests =
        [
            (c.GetTurnTableInfo, () => c.TurnTableInfoState), (c.GetSignInInfo, () => c.SignInState), (c.GetLevelRewardInfo, () => c.LevelRewardState),
            (c.GetDailyTaskInfo, () => c.DailyTaskState), (c.GetStoreGoods, () => c.StroeGoodsState), (c.GetWalletInfo, () => c.WalletState),
            (c.GetFundingRecordsInfo, () => c.FundingRecordsState), (c.GetExchangeWays, () => c.ExchangeWaysState), (c.GetExchangeRecord, () => c.ExchangeRecordState),
            (c.GetInviteInfo, () => c.InviteInfoState), (c.GetContactUsInfo, () => c.ContactUsState),
        ];
        var passed = 0;
        foreach (var (ask, state) in requests)
        {
            ask();
            // Each request gets its own wait before the next is sent, and one that does not pass
            // is only left out of the count. With eleven requests, nine must pass.
            if (net.Pump(() => state() == CommunicateState.Passed, 3)) passed++;
        }
        // A record the server has nothing in for a new player (the history) may leave its flag; most must arrive.
        Assert.True(passed >= requests.Length - 2, passed + " of " + requests.Length + " requests passed");
    }
}
