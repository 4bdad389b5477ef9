/*
 * Builds the loading scene and starts the services that outlast it. The visible part is wired
 * under an inactive root, which is switched on once StartGame holds its panel, logo, number and
 * bar. The overlay, localisation, player data and request centre are created after that, and
 * analytics last, using the same inactive-then-active pattern.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Engine.World;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using L = Zelvo.Game.Scenes.LoadingLayout;

namespace Zelvo.Game.Scenes;

/// <summary>
/// Builds "scn_loading": the logo, the loading panel (status, percentage, bar) and <see cref="StartGame"/>, then the
/// objects that outlive the scene (overlay, localisation, player data, request centre) and the analytics start.
/// </summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Null arguments are rejected before any object is made, so such a call leaves no half-built
    /// scene behind.
    /// </summary>
    public static void Build(GameHost host, GameConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        var cameraObject = new GameObject(host, "Main Camera", null, false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().Background = Palette.Background;

        var canvas = new GameObject(host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();

        // Built inactive so that StartGame's creation step sees its references.
        var root = new GameObject(host, "Loading", canvas.Transform, true);
        root.RectTransform.Stretch();
        root.SetActive(false);

        var logo = new GameObject(host, "Logo", root.Transform, true);
        logo.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(LoadingLogos.Width, LoadingLogos.Height), new Vector2(0, L.LogoY));
        var logoImage = logo.AddComponent<Image>();
        logoImage.RaycastTarget = false;

        var panel = BuildPanel(root.Transform, out var num, out var fill);
        // Activating the root is what lets StartGame run its creation step, so a new reference it
        // needs must be assigned before SetActive(true).
        var start = root.AddComponent<StartGame>();
        start.LoadingPanel = panel;
        start.Logo = logoImage;
        start.Num = num;
        start.ProgressFill = fill;
        start.logos = LoadingLogos.Create();
        root.SetActive(true);

        // Each of these marks itself to survive the load of "scn_game".
        HintCanvasBuilder.Build(host);
        new GameObject(host, "Localization", null, false).AddComponent<LocalizationManager>();
        // Only the read matters here: it brings the instance into being now, and the value is
        // discarded. The next line does the same.
        _ = UserData.Instance;
        _ = CommunicationCenter.Instance;

        // Switched off while wired, so the key and channel are in place before the component
        // becomes active.
        var analytics = new GameObject(host, "Analytics", null, false);
        analytics.SetActive(false);
        var umeng = analytics.AddComponent<UmengManager>();
        umeng.appKey = config.AnalyticsKey;
        umeng.channel = config.AnalyticsChannel;
        analytics.SetActive(true);
    }

    /// <summary>
    /// Returns the panel hidden and hands out the two parts that change with progress; the status
    /// text is reached by its position as child 0, so nothing may be added ahead of it.
    /// </summary>
    private static GameObject BuildPanel(Transform parent, out Text num, out Image fill)
    {
        var panel = UiFactory.Node(parent, "LoadingPanel", L.PanelSize, new Vector2(0, L.PanelY));
        // Child 0: the status text.
        UiFactory.Label(panel.Transform, "Status", "", Sizes.BodyFont, Palette.Muted, new Vector2(L.PanelSize.X, L.StatusHeight), new Vector2(0, (L.PanelSize.Y / 2) - (L.StatusHeight / 2)));
        // The number's box is 240 wide and centred at -110, so its right edge is at 10. The sign's
        // box, 120 wide and centred at 70, starts at 10 too. Right and left alignment make the two
        // meet there, however many digits are shown.
        num = UiFactory.Label(panel.Transform, "Num", "0", Sizes.TitleFont, Palette.Text, L.PercentNumber, new Vector2(-L.PercentX, 0), Alignment.MiddleRight);
        UiFactory.Label(panel.Transform, "Percent", "%", Sizes.HeadingFont, Palette.Text, L.PercentSign, new Vector2(L.PercentSignX, 0), Alignment.MiddleLeft);
        // With a panel 260 high, the bar's centre lies at -130 + 40 = -90.
        fill = UiFactory.ProgressBar(panel.Transform, "Bar", L.BarWidth, new Vector2(0, -(L.PanelSize.Y / 2) + L.BarAboveBottom));
        panel.SetActive(false);
        return panel;
    }
}
