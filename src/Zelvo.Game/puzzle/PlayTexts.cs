namespace Zelvo.Game.Puzzle;

/// <summary>Numbers in the language files of the game screen's and its popups' fixed labels.</summary>
internal static class PlayTexts
{
    public const int NextLevel = 65;
    public const int DoubleReward = 66;
    public const int VideoHint = 75;
    public const int CoinHint = 76;
    public const int Hint = 77;
    public const int Restart = 140;
    public const int Colours = 141;
    public const int Style = 142;
    public const int LevelComplete = 143;
    public const int CoinsEarned = 144;
    public const int HintExplained = 145;
    public const int TapOutside = 146;
    public const int LookAtBoard = 147;
    public const int TapToReturn = 148;
}
