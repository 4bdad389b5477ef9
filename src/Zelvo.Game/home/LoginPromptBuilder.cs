using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Home;

/// <summary>
/// Makes the login prompt "Login" under "Canvas" (inactive): shown by screens that need a linked account; its
/// button starts the Facebook login, whose success hides it again.
/// </summary>
public static class LoginPromptBuilder
{
    public static GameObject Build(GameHost host, Transform canvas)
    {
        var prompt = new GameObject(host, "Login", canvas, true);
        prompt.RectTransform.Stretch();
        var view = MessagePopup.Build(prompt.Transform, HomeLayout.LoginPopup, Icons.FacebookLogo, Palette.Facebook,
            UiText.Live(() => HomeTexts.LogIn), UiText.Live(() => HomeTexts.LogInPrompt), UiText.Live(() => HomeTexts.LogIn), "FacebookButton", "Close", Palette.Facebook);
        view.Action.OnClick.AddListener(() =>
        {
            AudioManager.instance?.PlaySound(AudioClipType.Button);
            FBManager.Instance.FacebookLogin();
        });
        view.Close.OnClick.AddListener(() => prompt.SetActive(false));
        prompt.SetActive(false);
        return prompt;
    }
}
