/*
 * These numbers go to the localization helpers together with an English fallback written at the
 * place of use, so a changed number must match the language files, and a changed meaning needs its
 * fallback changed too.
 */
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Play;

/// <summary>Numbers in the language files of the game screen's and its popups' fixed labels.</summary>
internal static class PlayTexts
{
    public const int NextLevel = 65;
    public const int DoubleReward = 66;
    public const int VideoHint = 75;
    public const int CoinHint = 76;
    public const int Hint = 77;
    public const int Restart = 150;
    public const int Colours = 151;
    public const int Style = 152;
    public const int LevelComplete = 153;
    public const int CoinsEarned = 154;
    public const int HintExplained = 155;
    public const int TapOutside = 156;
    public const int LookAtBoard = 157;
    public const int TapToReturn = 158;
    public const int LeaveQuestion = 170;
    public const int Stay = 171;
    public const int Leave = 172;
}
