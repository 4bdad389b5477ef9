using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Windows;

/// <summary>The header wheel button's face has one owner: it follows the current window and nothing else moves it.</summary>
public sealed class WheelFaceTests
{
    // Notes every show and hide of the face with the frame it happened in.
    private sealed class FaceWatch : Behaviour
    {
        public List<(long Frame, bool Shown)> Changes { get; } = [];

        protected override void OnEnable() => Changes.Add((GameObject.Host.Clock.FrameCount, true));

        protected override void OnDisable() => Changes.Add((GameObject.Host.Clock.FrameCount, false));
    }

    [Fact]
    public async Task The_face_changes_once_per_window_change_and_always_agrees_with_the_current_window()
    {
        using var f = await PlayFixture.StartAsync();
        f.SignIn();
        var face = f.Headless.Find(WindowOpener.WheelButtonPath + "/Face")!;
        var watch = face.AddComponent<FaceWatch>();
        watch.Changes.Clear();

        // Every way in and out that once set the face by hand: the menu windows' buttons, their closes, the wheel itself.
        Through(f, "Canvas/Main/ButtonGroup/TaskButton", WindowName.DailyTask);
        Through(f, "Canvas/DailyTask/Bg/CloseButton", WindowName.Main);
        Through(f, "Canvas/Main/ButtonGroup/SettingButton", WindowName.Setting);
        Through(f, "Canvas/Setting/Panel/Close", WindowName.Main);
        Through(f, WindowOpener.WheelButtonPath + "/Face", WindowName.Turntable);
        Through(f, "Canvas/Turntable/Content/Panel/CloseButton", WindowName.Main);
        f.StartLevel();
        Assert.True(face.ActiveSelf, "the game screen shows the face");

        // Two writers show up as a hide and a show (or the other way round) within one frame.
        Assert.All(watch.Changes.GroupBy(c => c.Frame), frame => Assert.Single(frame));
        Assert.Equal([false, true, false, true, false, true], watch.Changes.Select(c => c.Shown));
    }

    private static void Through(PlayFixture f, string button, WindowName opens)
    {
        f.TapUi(f.Headless.Find(button) ?? throw new InvalidOperationException("No " + button));
        Assert.True(f.Pump(() => f.OpenWindow == opens && WindowManager.instance!.IsSettled), "did not reach " + opens + " from " + button);
        f.Headless.Step(2);
        var face = f.Headless.Find(WindowOpener.WheelButtonPath + "/Face")!;
        Assert.Equal(WindowOpener.ShowsWheelFace(opens), face.ActiveSelf);
    }
}
