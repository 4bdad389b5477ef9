using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Home;

/// <summary>The question Escape asks on Main: quit, or stay (the close button, or Escape again).</summary>
public static class QuitConfirmBuilder
{
    public const string Name = "QuitConfirm";

    public static GameObject Build(Transform canvas)
    {
        var root = UiFactory.Stretched(canvas, Name);
        var view = MessagePopup.Build(root.Transform, HomeLayout.QuitPopup, Icons.Person, Palette.Danger,
            KeyTexts.QuitTitle, KeyTexts.QuitMessage, KeyTexts.Quit, "QuitButton");
        view.Action.OnClick.AddListener(() => root.Host.Platform.System.RequestQuit());
        view.Close.OnClick.AddListener(() => root.SetActive(false));
        return root;
    }
}
