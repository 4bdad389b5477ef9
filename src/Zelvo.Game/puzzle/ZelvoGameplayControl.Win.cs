using System.Numerics;
using Zelvo.Engine.Tweens;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Puzzle;

// The win check and what follows a win, hints, and the finger guide.
public sealed partial class ZelvoGameplayControl
{
    public const float WinPopupDelay = 1.0f;
    public const float WallWaveStep = 0.01f;
    public const float FingerSeconds = 4.0f;
    public const float FingerDelay = 0.5f;

    /// <summary>Levels left until the reward box opens (0: this level opens it); the server's level-start answer once wired in.</summary>
    public static Func<int> LevelRewardSource { get => Seams.LevelRewardSource; set => Seams.LevelRewardSource = value; }

    /// <summary>The amount that the reward box grants; the server's level-start answer once wired in.</summary>
    public static Func<int> BullionSource { get => Seams.BullionSource; set => Seams.BullionSource = value; }

    /// <summary>Sets the reward-box window's text ("+" and the amount) when the box opens.</summary>
    public static Action<string>? RewardBoxRefresh { get => Seams.RewardBoxRefresh; set => Seams.RewardBoxRefresh = value; }

    private readonly List<Vector3> _fingerPoints = [];

    public void CheckWin()
    {
        foreach (var block in listBlocks)
        {
            if (!block.isWall && !block.isFiled) return;
        }
        if (finger is { ActiveSelf: true }) HideFinger();
        GameManager.gameState = GameState.WIN;
        AudioManager.instance?.PlaySound(AudioClipType.LevelSuccess);
        for (var j = 0; j < listBlocks.Count; j++)
        {
            var ani = listBlocks[j].ani;
            // With motion reduced the walls stay at rest; the win popup follows as usual.
            if (!listBlocks[j].isWall || ani is null || Theme.Motion.IsReduced(GameObject.Host)) continue;
            ani.Delay = j * WallWaveStep;
            ani.Restart(includeDelay: true);
        }
        Invoke(ShowWinPopupName, WinPopupDelay, _showWinPopup!);
    }

    public void ShowWinPopup()
    {
        AudioManager.instance?.PlaySound(AudioClipType.WinPanel);
        // A practised level has no box: its win pays nothing.
        if (Levels.PracticeRun.IsOn || LevelRewardSource() != 0)
        {
            GW_GAME_PLAY.instance?.popupWin?.SetActive(true);
            return;
        }
        WindowManager.instance?.OpenObj(WindowName.RewardBoxReward);
        RewardBoxRefresh?.Invoke("+" + BullionSource());
    }

    /// <summary>Replaces the drawn path with the first <see cref="hintStep"/> x (hints used + 1) steps of the solution.</summary>
    public void Hint()
    {
        if (hintList.Count == 0) return;
        foreach (var block in listBlocks)
        {
            if (block.isWall) continue;
            block.isFiled = false;
            block.nextBlock = null;
        }
        FillBlocksName.Clear();
        var start = hintList[0];
        start.isFiled = true;
        currentBlock = start;
        var steps = hintStep * (hintCount + 1);
        for (var i = 0; i < steps && i < hintList.Count - 1; i++)
        {
            var next = hintList[i + 1];
            hintList[i].nextBlock = next;
            next.isFiled = true;
            currentBlock = next;
            FillBlocksName.Add(next.Name);
        }
        hintCount++;
        CheckWin();
    }

    public void ShowFinger()
    {
        if (finger is null) return;
        _fingerPoints.Clear();
        foreach (var block in hintList) _fingerPoints.Add(block.Transform.Position);
        finger.SetActive(true);
        if (_fingerPoints.Count == 0) return;
        finger.Transform.Position = _fingerPoints[0];
        finger.Transform.PathTo(_fingerPoints, FingerSeconds, 10).SetEase(Ease.Linear).SetDelay(FingerDelay).SetLoops(-1, LoopType.Restart);
    }

    public void HideFinger()
    {
        if (finger is null) return;
        finger.SetActive(false);
    }
}
