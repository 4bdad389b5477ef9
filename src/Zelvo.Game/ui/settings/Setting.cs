using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui.Settings;

/// <summary>The settings window: sound and music switches, the language panel and the tutorial.</summary>
public sealed class Setting : Behaviour
{
    /// <summary>Flips the sound switch; wired to <c>AudioManager.instance.ChangeSoundStatus</c> where the game is put together.</summary>
    public static Action? ChangeSoundStatusHook;

    /// <summary>Flips the music switch; wired to <c>AudioManager.instance.ChangeMusicStatus</c> where the game is put together.</summary>
    public static Action? ChangeMusicStatusHook;

    public GameObject? ChangeLanguage;
    public GameObject? Tutorial;

    protected override void Awake() => ChangeLanguage?.SetActive(false);

    public void ShowLanguagePanel() => ChangeLanguage?.SetActive(!ChangeLanguage.ActiveSelf);

    public void showTutorial() => Tutorial?.SetActive(!Tutorial.ActiveSelf);

    public void ChangeSoundStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        ChangeSoundStatusHook?.Invoke();
    }

    public void ChangeMusicStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        ChangeMusicStatusHook?.Invoke();
    }
}
