using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// Fills the window <see cref="WindowName.DailyTask"/>: the popup "Bg" with the title and the close button, the two
/// tabs ("TaskTab", and "Change" for the sign-in with its red "Dot"), the task page "Task" (a scrolling list "Parent"
/// and the empty notice "NoData") and the sign-in page "SignIn".
/// </summary>
public static class DailyTaskBuilder
{
    public static DailyTask Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var daily = window.AddComponent<DailyTask>();
        var popup = UiFactory.Popup(window.Transform, L.Panel, RewardTexts.Live(RewardTexts.DailyTasks), new Vector2(0, L.PanelY), panelName: "Bg");
        var bg = popup.Panel.Transform;
        popup.Close.OnClick.AddListener(daily.BackToMain);

        UiFactory.Shape(bg, "Tabs", L.Tabs, new Vector2(0, L.TabsY), Palette.Background, L.Tabs.Y / 2);
        var taskTab = Tab(bg, "TaskTab", -L.TabX, RewardTexts.Tasks, out var taskText);
        taskTab.OnClick.AddListener(daily.OpenTask);
        var signTab = Tab(bg, "Change", L.TabX, RewardTexts.SignInTab, out var signText);
        signTab.OnClick.AddListener(daily.OpenSignIn);
        var dot = UiFactory.RedDot(signTab.Transform, (L.Tab / 2) - new Vector2(Sizes.Margin, Sizes.Step));
        dot.SetActive(false);

        var pages = UiFactory.Stretched(bg, "Pages", 0, L.PagesBottom, 0, L.PagesTop);
        var task = BuildTaskPage(pages.Transform);
        var signIn = SignInBuilder.Build(pages.Transform);

        daily.SignInBuoon = signTab;
        daily.TaskButton = taskTab;
        daily.SignInText = signText;
        daily.TaskText = taskText;
        daily.SignIn = signIn.GameObject;
        daily.Task = task.GameObject;
        daily.Dot = dot;
        return daily;
    }

    // A tab: a clear hit area, the raised face (shown on the selected tab) and the label above it.
    private static Button Tab(Transform parent, string name, float x, int text, out Text label)
    {
        var root = UiFactory.Node(parent, name, L.Tab, new Vector2(x, L.TabsY));
        root.AddComponent<Image>().Color = Color.Clear;
        var face = UiFactory.Shape(root.Transform, "Face", L.Tab, Vector2.Zero, Palette.Panel, L.Tab.Y / 2);
        label = UiFactory.Label(root.Transform, "Label", RewardTexts.Live(text), Sizes.BodyFont, Palette.Text);
        var button = UiFactory.Clickable(root, face);
        return button;
    }

    private static Task BuildTaskPage(Transform pages)
    {
        var page = UiFactory.Stretched(pages, "Task");
        var task = page.AddComponent<Task>();
        var list = UiFactory.ScrollList(page.Transform, "Viewport", L.ListSize, Vector2.Zero, L.RowCell, L.RowGap, contentName: "Parent");
        var notice = UiFactory.Localized(page.Transform, "NoData", RewardTexts.NoTasks, RewardTexts.English(RewardTexts.NoTasks), Sizes.BodyFont, Palette.Muted, new Vector2(L.RowWidth - 80, 300), Vector2.Zero);
        notice.GameObject.SetActive(false);

        task.InformationCase = DailyTaskCaseBuilder.Template;
        task.Parent = list.Content;
        task.NoData = notice.GameObject;
        return task;
    }
}
