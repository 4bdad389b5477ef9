using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Theme;
using S = Zelvo.Game.Ads.Simulated.StandInStyle;

namespace Zelvo.Game.Platform;

/// <summary>The desktop's Facebook sign-in: a display name, Sign in and Cancel, over a dimmed game.</summary>
public sealed class FacebookSignInDialog : Behaviour
{
    public const int NameLimit = 40;
    public const string EmptyNameMessage = "Enter a name to sign in.";

    /// <summary>
    /// Set by Show and cleared by Finish, so it is held only while an answer is due.
    /// </summary>
    private Action<string?>? _onDone;

    public InputField NameField { get; private set; } = null!;

    public Button SignInButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>Says why Sign in did nothing; empty while there is nothing to say.</summary>
    public Text Message { get; private set; } = null!;

    public bool IsShowing { get; private set; }

    public static FacebookSignInDialog Create(GameHost host)
    {
        var root = StandInUi.Overlay(host, "Facebook sign-in", S.DialogSortingOrder, backdrop: true);
        var panel = UiFactory.PopupPanel(root.Transform, "Panel", S.SignInPanel, Vector2.Zero).Transform;
        UiFactory.Badge(panel, "Logo", S.SignInLogo, new Vector2(0, S.SignInLogoY), AdPalette.Facebook, "f", Palette.OnColour, Sizes.TitleFont);
        UiFactory.Label(panel, "Title", "Sign in with Facebook", Sizes.HeadingFont, Palette.Text, S.SignInTitle, new Vector2(0, S.SignInTitleY));
        UiFactory.Label(panel, "Caption", "Your name as other players see it", Sizes.CaptionFont, Palette.Muted, S.SignInCaption, new Vector2(0, S.SignInCaptionY));
        var field = UiFactory.TextField(panel, "NameField", S.SignInField, new Vector2(0, S.SignInFieldY), "Display name", characterLimit: NameLimit);

        var message = UiFactory.Label(panel, "Message", "", Sizes.CaptionFont, Palette.Danger, S.SignInMessage, new Vector2(0, S.SignInMessageY));

        var cancel = UiFactory.PillButton(panel, "CancelButton", S.SignInButton, new Vector2(-S.SignInButtonX, S.SignInButtonY), AdPalette.Track, "Cancel", Sizes.BodyFont, Palette.Text);
        var signIn = UiFactory.PillButton(panel, "SignInButton", S.SignInButton, new Vector2(S.SignInButtonX, S.SignInButtonY), AdPalette.Facebook, "Sign in", Sizes.BodyFont, Palette.OnColour);

        var dialog = root.AddComponent<FacebookSignInDialog>();
        dialog.NameField = field;
        dialog.SignInButton = signIn;
        dialog.CancelButton = cancel;
        dialog.Message = message;
        field.OnValueChanged.AddListener(_ => dialog.Message.Value = "");
        signIn.OnClick.AddListener(dialog.SignIn);
        cancel.OnClick.AddListener(dialog.Cancel);
        cancel.GameObject.AddComponent<Ui.KeyTarget>().Role = Ui.KeyRole.Close;
        signIn.GameObject.AddComponent<Ui.KeyTarget>().Role = Ui.KeyRole.Main;
        return dialog;
    }

    /// <summary>Opens the dialog with a name filled in; <paramref name="onDone"/> gets the chosen name, or null when cancelled.</summary>
    public void Show(string name, Action<string?> onDone)
    {
        _onDone = onDone;
        IsShowing = true;
        NameField.SetValueWithoutNotify(name);
        Message.Value = "";
        StandInUi.FadeIn(GameObject);
        GameObject.Host.Pointer.EventSystem.SetSelected(NameField.GameObject);
        App.LogExtensions.LogGameDebug(GameObject.Host.Logger, "Facebook sign-in dialog shown");
    }

    public void SignIn()
    {
        // Outer spaces are dropped first: " Ann " is passed on as "Ann", while a name of spaces
        // alone has length 0 and keeps the dialog open with the callback still waiting.
        var name = NameField.Value.Trim();
        if (name.Length == 0)
        {
            Message.Value = EmptyNameMessage;
            GameObject.Host.Pointer.EventSystem.SetSelected(NameField.GameObject);
            return;
        }
        Finish(name);
    }

    public void Cancel() => Finish(null);

    private void Finish(string? name)
    {
        // A second press, for example while the dialog fades out, finds IsShowing false and is
        // ignored, so each Show gives at most one answer.
        if (!IsShowing) return;
        IsShowing = false;
        // The callback is taken out and the state reset before it is invoked, so a callback that
        // calls Show again keeps its new callback and an open dialog.
        var done = _onDone;
        _onDone = null;
        StandInUi.FadeOut(GameObject);
        done?.Invoke(name);
    }
}
