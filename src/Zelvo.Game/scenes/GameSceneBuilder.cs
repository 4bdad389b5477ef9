/*
 * Assembles the whole game scene in code, in one pass from top to bottom. The loop makes one
 * hidden window for each WindowName value, and the feature builders then fill those windows in
 * place, finding each by its enum value in a shared list. The header, the login prompt and the
 * tutorial pointer are built on the same canvas after the windows, because sibling order decides
 * what covers what. The manager objects follow, since they are handed the finished window list,
 * the pointer and the board's window.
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
using Zelvo.Game.Home;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Rewards;
using Zelvo.Game.Theme;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Scenes;

/// <summary>Builds "scn_game": camera, the UI root "Canvas" with every window (inactive), the header, the managers.</summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// Runs the full build with a new GameConfig, so the board, the frame rate and the ad set-up
    /// take that class's initial values.
    /// </summary>
    public static void Build(GameHost host) => Build(host, new GameConfig());

    public static void Build(GameHost host, GameConfig config)
    {
        Ui.Settings.TextSize.Apply(host);
        var cameraObject = new GameObject(host, "Main Camera", null, false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().Background = Palette.Background;

        var canvas = new GameObject(host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();

        // The builder calls below index this list with (int)WindowName. GetValues returns the
        // values in ascending order, so position equals value only while the enum runs 0, 1, 2 and
        // so on without gaps or duplicates; a gap would hand a builder the wrong window.
        var windows = new List<WindowModule>();
        foreach (var name in Enum.GetValues<WindowName>())
        {
            // The Setting window comes from its own builder, the others start as bare objects. Its
            // callback looks up WindowManager.instance when it is invoked, because the manager is
            // added only near the end of this method; with no instance it does nothing.
            var window = name == WindowName.Setting
                ? Ui.Settings.SettingWindowBuilder.Build(canvas.Transform, static () => WindowManager.instance?.BackToMain()).GameObject
                : new GameObject(host, name.ToString(), canvas.Transform, true);
            window.RectTransform.Stretch();
            KeyScope.On(window);
            WindowAnimations.Add(window);
            window.SetActive(false);
            windows.Add(new WindowModule { name = name, obj = window });
        }
        // The result is needed twice more: the tutorial pointer is built from it, and its
        // ZelvoGameplay is set once the board exists.
        var main = MainBuilder.Build(host, windows[(int)WindowName.Main].obj);
        NotEnoughLightningBuilder.Build(windows[(int)WindowName.NotEnoughLightning].obj);

        // Level rewards: the box after a box level, and the chest of boxes put away.
        RewardBoxRewardBuilder.Build(windows[(int)WindowName.RewardBoxReward].obj);
        // Plain assignment replaces the earlier handler, so building the scene again does not
        // stack callbacks. Existing is read at each call, and the text is dropped when there is
        // none.
        ZelvoGameplayControl.RewardBoxRefresh = static text => RewardBoxReward.Existing?.Refresh(text);
        TreasureChestBuilder.Build(windows[(int)WindowName.TreasureChest].obj);

        // Daily rewards: the wheel with its prize panel, the tasks with the sign-in, the store.
        Rewards.Wheel.TurntableBuilder.Build(windows[(int)WindowName.Turntable].obj);
        Rewards.Wheel.RewardPanelBuilder.Build(windows[(int)WindowName.RewardPanel].obj);
        Rewards.Daily.DailyTaskBuilder.Build(windows[(int)WindowName.DailyTask].obj);
        Rewards.Store.StoreBuilder.Build(windows[(int)WindowName.Store].obj);

        // Wallet and cash-out, the account pages, the level list.
        Cashout.WalletBuilder.Build(windows[(int)WindowName.Wallet].obj);
        Cashout.WithdrawBuilder.Build(windows[(int)WindowName.Withdraw].obj);
        Cashout.ChannelScreenBuilder.BuildPaypal(windows[(int)WindowName.PayPal].obj);
        Cashout.ChannelScreenBuilder.BuildWeChat(windows[(int)WindowName.WeChat].obj);
        Cashout.ChannelScreenBuilder.BuildEms(windows[(int)WindowName.EMS].obj);
        Cashout.ChannelScreenBuilder.BuildOctopus(windows[(int)WindowName.Octopus].obj);
        Cashout.ChannelScreenBuilder.BuildCoins(windows[(int)WindowName.CoinsExchange].obj);
        Cashout.ExchangeHistoryBuilder.Build(windows[(int)WindowName.ExchangeHistory].obj);
        Profile.ProfileBuilders.BuildAccount(windows[(int)WindowName.Account].obj);
        Profile.ProfileBuilders.BuildInvite(windows[(int)WindowName.Invite].obj);
        Profile.ProfileBuilders.BuildContact(windows[(int)WindowName.ContactUs].obj);
        Levels.LevelListBuilder.Build(windows[(int)WindowName.LevelSelect].obj);

        var fund = PlayerFundBuilder.Build(host, canvas.Transform);
        // The header's buttons are Main's and the game screen's for the keyboard.
        foreach (var screen in (ReadOnlySpan<WindowName>)[WindowName.Main, WindowName.GW_GAME_PLAY]) KeyScope.On(windows[(int)screen].obj).Also.Add(fund.Transform);
        // Overlays over the Main screen cover the header too, whose side buttons would otherwise sit on their panels.
        foreach (var overlay in (ReadOnlySpan<WindowName>)[WindowName.ExchangeHistory, WindowName.Invite, WindowName.LevelSelect]) windows[(int)overlay].obj.Transform.SetAsLastSibling();
        // Built after the overlays were moved to the end of the canvas, so the prompt, and the
        // pointer after it, can come later still. Building them sooner would let those overlays
        // cover them.
        LoginPromptBuilder.Build(host, canvas.Transform);

        var guide = TutorialPointerBuilder.Build(canvas.Transform, main).GameObject;

        // Has to exist before the audio and board builders run, as both are handed its transform.
        var managers = new GameObject(host, "Managers", null, false);
        var wm = managers.AddComponent<WindowManager>();
        wm.listWindows = windows;
        wm.Guide = guide;
        managers.AddComponent<WindowKeys>();
        AudioManagerBuilder.Build(host, managers.Transform);
        Ui.Settings.PlayerSettingsLog.Write(host);
        main.ZelvoGameplay = BoardBuilder.Build(host, windows[(int)WindowName.GW_GAME_PLAY].obj, managers.Transform, config).GameObject;
        var define = managers.AddComponent<GameDefine>();
        define.gameTypeConfig = GameTypeConfig.CreateDefault();
        define.frameRate = config.FrameRate;

        // Kept across scenes: made once per run.
        if (!Ads.AdsManager.HasInstance) Ads.AdsBuilder.Build(host, config.Ads);
        // Checked apart from the ads, so either one is made alone if only it is missing. An
        // instance kept from an earlier build is not given this config.
        if (!Platform.FBManager.HasInstance) Platform.FacebookBuilder.Build(host, config);
    }
}
