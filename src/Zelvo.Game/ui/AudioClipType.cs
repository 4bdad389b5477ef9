/*
 * Keys by which AudioManager finds a clip, whether for an effect or music.
 */
namespace Zelvo.Game.Ui;

public enum AudioClipType
{
    LevelStart = 0,
    LevelSuccess = 1,
    LevelUp = 2,
    LightsOff = 3,
    LightsOn = 4,
    forward = 5,
    backward = 6,
    NewMain = 7,
    Monster = 8,
    Coin = 9,
    WinPanel = 10,
    Button = 11,
    Turntable = 12,
}
