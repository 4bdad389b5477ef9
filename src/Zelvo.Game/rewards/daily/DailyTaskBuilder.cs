using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// Fills the window <see cref="WindowName.DailyTask"/>: the panel "Bg" with the title, the close button, the two tabs
/// ("TaskTab", and "Change" for the sign-in with its red "Dot"), the task page "Task" (a scrolling list "Parent" and
/// the empty notice "NoData") and the sign-in page "SignIn".
/// </summary>
public static class DailyTaskBuilder
{
    public static DailyTask Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var daily = window.AddComponent<DailyTask>();
        UiFactory.Backdrop(window.Transform);
        var bg = UiFactory.PopupPanel(window.Transform, "Bg", L.Panel, new Vector2(0, L.PanelY)).Transform;
        var width = L.Panel.X - (2 * Sizes.Margin);
        PlayWidgets.Localized(bg, "Title", RewardTexts.DailyTasks, RewardTexts.English(RewardTexts.DailyTasks), Sizes.HeadingFont, Palette.Text, new Vector2(width - 200, 90), new Vector2(0, L.TitleY));
        var close = UiFactory.RoundIconButton(bg, "CloseButton", MessagePopup.CloseSize, new Vector2((L.Panel.X / 2) - 24 - (MessagePopup.CloseSize / 2), (L.Panel.Y / 2) - 24 - (MessagePopup.CloseSize / 2)), Icons.Close);
        close.OnClick.AddListener(daily.BackToMain);

        var track = UiFactory.Panel(bg, "Tabs", L.Tabs, new Vector2(0, L.TabsY), Palette.Background, L.Tabs.Y / 2);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var taskTab = Tab(bg, "TaskTab", -L.TabX, RewardTexts.Tasks, out var taskText);
        taskTab.OnClick.AddListener(daily.OpenTask);
        var signTab = Tab(bg, "Change", L.TabX, RewardTexts.SignInTab, out var signText);
        signTab.OnClick.AddListener(daily.OpenSignIn);
        var dot = UiFactory.RedDot(signTab.Transform, (L.Tab / 2) - new Vector2(14, 10));
        dot.SetActive(false);

        var pages = PlayWidgets.Stretched(bg, "Pages");
        pages.RectTransform.Stretch(0, L.PagesBottom, 0, L.PagesTop);
        var task = BuildTaskPage(pages.Transform, width);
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

    // A tab: a clear hit area, the raised face (shown on the tab that is not selected) and the label above it.
    private static Button Tab(Transform parent, string name, float x, int text, out Text label)
    {
        var root = PlayWidgets.Node(parent, name, new Vector2(0.5f, 0.5f), L.Tab, new Vector2(x, L.TabsY));
        root.AddComponent<Image>().Color = Color.Clear;
        var face = UiFactory.Panel(root.Transform, "Face", L.Tab, Vector2.Zero, Palette.Panel, L.Tab.Y / 2);
        var image = face.GetComponent<Image>()!;
        image.RaycastTarget = false;
        label = PlayWidgets.Localized(root.Transform, "Label", text, RewardTexts.English(text), Sizes.BodyFont, Palette.Text, L.Tab, Vector2.Zero);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = WidgetStyle.PressScale;
        return button;
    }

    private static Task BuildTaskPage(Transform pages, float width)
    {
        var page = PlayWidgets.Stretched(pages, "Task");
        var task = page.AddComponent<Task>();
        var viewport = PlayWidgets.Stretched(page.Transform, "Viewport");
        viewport.RectTransform.Stretch(L.ListSide, 0, L.ListSide, 0);
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = GameObject.Ui("Parent", viewport.Transform);
        var rt = content.RectTransform;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.CellSize = L.RowCell;
        grid.Spacing = new Vector2(0, L.RowGap);
        grid.ChildAlignment = Alignment.UpperCenter;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = rt;
        scroll.Horizontal = false;

        var notice = PlayWidgets.Localized(page.Transform, "NoData", RewardTexts.NoTasks, RewardTexts.English(RewardTexts.NoTasks), Sizes.BodyFont, Palette.Muted, new Vector2(width - 80, 300), Vector2.Zero);
        notice.Wrap = true;
        notice.GameObject.SetActive(false);

        task.InformationCase = DailyTaskCaseBuilder.Template;
        task.Parent = content.Transform;
        task.NoData = notice.GameObject;
        return task;
    }
}
