using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui.Settings;

/// <summary>The settings window: sound and music switches, the language panel and the tutorial.</summary>
public sealed class Setting : Behaviour
{
    public GameObject? ChangeLanguage;
    public GameObject? Tutorial;

    protected override void Awake() => ChangeLanguage?.SetActive(false);

    public void ShowLanguagePanel() => ChangeLanguage?.SetActive(!ChangeLanguage.ActiveSelf);

    public void showTutorial() => Tutorial?.SetActive(!Tutorial.ActiveSelf);

    public void ChangeSoundStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        AudioManager.instance?.ChangeSoundStatus();
    }

    public void ChangeMusicStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        AudioManager.instance?.ChangeMusicStatus();
    }
}
