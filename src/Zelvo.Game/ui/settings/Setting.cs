using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// The settings window: sound and music switches that show the stored state, the language and text size choices,
/// the "Controls" and "How to play" pages and the version line.
/// </summary>
public sealed class Setting : Behaviour
{
    public GameObject? ChangeLanguage;
    public GameObject? Tutorial;
    public GameObject? Controls;
    public GameObject? Panel;
    public ToggleSwitch? Sound;
    public ToggleSwitch? Music;
    public ToggleSwitch? ColourBlind;
    public ToggleSwitch? ReduceMotion;

    /// <summary>The small version line at the bottom of the panel ("Version"): the build's version, the same in every language.</summary>
    public Text? Version;

    protected override void OnEnable() => Refresh();

    /// <summary>Shows the main page and the stored switch states (the window does it each time it opens).</summary>
    public void Refresh()
    {
        ShowPage(null);
        ShowSwitches();
    }

    /// <summary>The language choice sits in the window itself; the call stays for callers of the older panel.</summary>
    public void ShowLanguagePanel() => ChangeLanguage?.SetActive(true);

    public void showTutorial() => ShowPage(Tutorial is not null && !Tutorial.ActiveSelf ? Tutorial : null);

    /// <summary>Shows the "Controls" page if hidden, else the main panel again.</summary>
    public void showControls() => ShowPage(Controls is not null && !Controls.ActiveSelf ? Controls : null);

    public void ChangeSoundStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        AudioManager.instance?.ChangeSoundStatus();
        ShowSwitches();
    }

    public void ChangeMusicStatus()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        AudioManager.instance?.ChangeMusicStatus();
        ShowSwitches();
    }

    // One of the pages, or the main panel when none.
    private void ShowPage(GameObject? page)
    {
        Tutorial?.SetActive(page is not null && ReferenceEquals(page, Tutorial));
        Controls?.SetActive(page is not null && ReferenceEquals(page, Controls));
        Panel?.SetActive(page is null);
        App.LogExtensions.LogPage(GameObject.Host.Logger, "Setting", page?.Name ?? "Panel");
    }

    // The switches show what is stored, whoever changed it last.
    private void ShowSwitches()
    {
        var settings = GameObject.Host.Settings;
        Sound?.SetIsOn(settings.GetFloat(AudioManager.SoundVolumeKey, 1f) > 0);
        Music?.SetIsOn(settings.GetFloat(AudioManager.MusicVolumeKey, 1f) > 0);
        AccessibilityRows.Show(this, GameObject.Host);
    }
}
