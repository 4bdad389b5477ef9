using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Engine.World;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Scenes;

/// <summary>Builds "scn_game": camera, the UI root "Canvas" with every window (inactive), the header, the managers.</summary>
public static class GameSceneBuilder
{
    public static void Build(GameHost host) => Build(host, new GameConfig());

    public static void Build(GameHost host, GameConfig config)
    {
        var cameraObject = new GameObject(host, "Main Camera", null, false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().Background = Palette.Background;

        var canvas = new GameObject(host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();

        var windows = new List<WindowModule>();
        foreach (var name in Enum.GetValues<WindowName>())
        {
            var window = new GameObject(host, name.ToString(), canvas.Transform, true);
            window.RectTransform.Stretch();
            WindowAnimations.Add(window);
            window.SetActive(false);
            windows.Add(new WindowModule { name = name, obj = window });
        }
        BuildMainPlaceholder(host, windows[(int)WindowName.Main].obj);

        var fund = new GameObject(host, "PlayerFund", canvas.Transform, true);
        fund.RectTransform.Stretch();
        var wheel = new GameObject(host, "TurntableButton", fund.Transform, true);
        wheel.RectTransform.Place(new Vector2(1, 1), new Vector2(160, 160), new Vector2(-Sizes.Margin, -Sizes.HeaderHeight - Sizes.Margin));
        new GameObject(host, "Badge", wheel.Transform, true).RectTransform.Place(new Vector2(1, 1), new Vector2(28, 28), Vector2.Zero);

        var guide = new GameObject(host, "Guide", canvas.Transform, true);
        guide.SetActive(false);

        var managers = new GameObject(host, "Managers", null, false);
        var wm = managers.AddComponent<WindowManager>();
        wm.listWindows = windows;
        wm.Guide = guide;
        AudioManagerBuilder.Build(host, managers.Transform);
        BoardBuilder.Build(host, windows[(int)WindowName.GW_GAME_PLAY].obj, managers.Transform, config);
        var define = managers.AddComponent<GameDefine>();
        define.gameTypeConfig = GameTypeConfig.CreateDefault();

        // Kept across scenes: made once per run.
        if (!Ads.AdsManager.HasInstance) Ads.AdsBuilder.Build(host, config.Ads);
        if (!Platform.FBManager.HasInstance) Platform.FacebookBuilder.Build(host, config);
    }

    private static void BuildMainPlaceholder(GameHost host, GameObject main)
    {
        var panel = new GameObject(host, "Title", main.Transform, true);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 300), Vector2.Zero);
        var image = panel.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRect(Sizes.PanelRadius / 300f);
        image.Color = Palette.Panel;
        var caption = new GameObject(host, "Caption", panel.Transform, true);
        caption.RectTransform.Stretch();
        var text = caption.AddComponent<Text>();
        text.Value = "Zelvo 一笔画";
        text.FontSize = Sizes.TitleFont;
        text.Color = Palette.Text;
        text.Alignment = Alignment.MiddleCenter;
    }
}
