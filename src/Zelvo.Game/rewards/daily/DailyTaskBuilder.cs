using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// Fills the window <see cref="WindowName.DailyTask"/>: the popup "Bg" with the title and the close button, the tab bar
/// "Tabs" ("TaskTab", and "Change" for the sign-in with its red "Dot"), the task page "Task" (a scrolling list "Parent"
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

        var tabs = UiFactory.TabBar(bg, "Tabs", L.TabsWidth, new Vector2(0, L.TabsY), [RewardTexts.Live(RewardTexts.Tasks), RewardTexts.Live(RewardTexts.SignInTab)], look: TabLook.Raised);
        // Each tab is marked by the window once its page's data has arrived.
        tabs.MarksOnPress = false;
        tabs.Tabs[0].GameObject.Name = "TaskTab";
        tabs.Tabs[1].GameObject.Name = "Change";
        tabs.OnSelect.AddListener(i =>
        {
            if (i == 0) daily.OpenTask();
            else daily.OpenSignIn();
        });

        var pages = UiFactory.Stretched(bg, "Pages", 0, L.PagesBottom, 0, L.PagesTop);
        var task = BuildTaskPage(pages.Transform);
        var signIn = SignInBuilder.Build(pages.Transform);

        daily.Tabs = tabs;
        daily.TaskButton = tabs.Tabs[0];
        daily.SignInBuoon = tabs.Tabs[1];
        daily.TaskText = tabs.Labels[0];
        daily.SignInText = tabs.Labels[1];
        daily.SignIn = signIn.GameObject;
        daily.Task = task.GameObject;
        daily.Dot = tabs.Dots[1];
        return daily;
    }

    private static Task BuildTaskPage(Transform pages)
    {
        var page = UiFactory.Stretched(pages, "Task");
        var task = page.AddComponent<Task>();
        var list = UiFactory.ScrollList(page.Transform, "Viewport", L.ListSize, Vector2.Zero, L.RowCell, L.RowGap, contentName: "Parent");
        var notice = UiFactory.Localized(page.Transform, "NoData", RewardTexts.NoTasks, RewardTexts.English(RewardTexts.NoTasks), Sizes.BodyFont, Palette.Muted, new Vector2(L.RowWidth - L.NoticeInset, L.NoticeHeight), Vector2.Zero);
        notice.GameObject.SetActive(false);

        task.InformationCase = DailyTaskCaseBuilder.Template;
        task.Parent = list.Content;
        task.NoData = notice.GameObject;
        return task;
    }
}
