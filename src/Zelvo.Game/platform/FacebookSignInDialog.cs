using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads.Simulated;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Platform;

/// <summary>The desktop's Facebook sign-in: a display name, Sign in and Cancel, over a dimmed game.</summary>
public sealed class FacebookSignInDialog : Behaviour
{
    public const int NameLimit = 40;
    public const string EmptyNameMessage = "Enter a name to sign in.";

    private Action<string?>? _onDone;

    public InputField NameField { get; private set; } = null!;

    public Button SignInButton { get; private set; } = null!;

    public Button CancelButton { get; private set; } = null!;

    /// <summary>Says why Sign in did nothing; empty while there is nothing to say.</summary>
    public Text Message { get; private set; } = null!;

    public bool IsShowing { get; private set; }

    public static FacebookSignInDialog Create(GameHost host)
    {
        var root = StandInUi.Overlay(host, "Facebook sign-in", StandInStyle.DialogSortingOrder, backdrop: true);
        var panel = StandInUi.Panel(root.Transform, "Panel", new Vector2(900, 760), Vector2.Zero, Palette.Panel, Sizes.PanelRadius).Transform;
        var logo = StandInUi.Panel(panel, "Logo", new Vector2(120, 120), new Vector2(0, 270), StandInStyle.Facebook, 60);
        logo.RaycastTarget = false;
        StandInUi.Label(logo.Transform, "Mark", "f", Sizes.TitleFont, Color.White, new Vector2(120, 120), Vector2.Zero);
        StandInUi.Label(panel, "Title", "Sign in with Facebook", Sizes.HeadingFont, Palette.Text, new Vector2(800, 80), new Vector2(0, 150));
        StandInUi.Label(panel, "Caption", "Your name as other players see it", Sizes.CaptionFont, Palette.Muted, new Vector2(800, 50), new Vector2(0, 80));

        var fieldImage = StandInUi.Panel(panel, "NameField", new Vector2(780, 120), new Vector2(0, -40), StandInStyle.Track, 24);
        var field = fieldImage.GameObject.AddComponent<InputField>();
        field.CharacterLimit = NameLimit;
        var value = StandInUi.Label(fieldImage.Transform, "Text", "", Sizes.BodyFont, Palette.Text, new Vector2(720, 120), Vector2.Zero, Alignment.MiddleLeft);
        var placeholder = StandInUi.Label(fieldImage.Transform, "Placeholder", "Display name", Sizes.BodyFont, Palette.Muted, new Vector2(720, 120), Vector2.Zero, Alignment.MiddleLeft);
        field.TextComponent = value;
        field.Placeholder = placeholder;

        var message = StandInUi.Label(panel, "Message", "", Sizes.CaptionFont, StandInStyle.Warm, new Vector2(780, 50), new Vector2(0, -130));

        var cancel = StandInUi.PillButton(panel, "CancelButton", "Cancel", StandInStyle.Track, Palette.Text, 360, new Vector2(-200, -240));
        var signIn = StandInUi.PillButton(panel, "SignInButton", "Sign in", StandInStyle.Facebook, Color.White, 360, new Vector2(200, -240));

        var dialog = root.AddComponent<FacebookSignInDialog>();
        dialog.NameField = field;
        dialog.SignInButton = signIn;
        dialog.CancelButton = cancel;
        dialog.Message = message;
        field.OnValueChanged.AddListener(_ => dialog.Message.Value = "");
        signIn.OnClick.AddListener(dialog.SignIn);
        cancel.OnClick.AddListener(dialog.Cancel);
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
    }

    public void SignIn()
    {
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
        if (!IsShowing) return;
        IsShowing = false;
        var done = _onDone;
        _onDone = null;
        StandInUi.FadeOut(GameObject);
        done?.Invoke(name);
    }
}
