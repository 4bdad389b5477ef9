using Zelvo.Engine.Routines;

namespace Zelvo.Game.Net;

// The requests Main needs at start: app start (the sign-in), then level rewards, daily tasks and sign-in at once, and
// the player record when lightning is not full. The chain belongs to the center, so it outlives the loading scene.
public sealed partial class CommunicationCenter
{
    /// <summary>The number of the start chain's answers in so far: 1 after app start, 4 after the three that follow.</summary>
    public int StartAnswers { get; private set; }

    /// <summary>True once every answer of the start chain is in.</summary>
    public bool StartChainDone { get; private set; }

    /// <summary>Raised after each answer of the start chain; screens drawn from a kept record refresh here.</summary>
    public event Action? StartAnswerArrived;

    /// <param name="afterFirstWindow">
    /// Send nothing until the game scene's first window is up: a returning player's Main, drawn from the kept record,
    /// does not wait for the first request's setting up. Other requests wait for the sign-in from now on.
    /// </param>
    public void BeginStartChain(bool afterFirstWindow = false)
    {
        StartAnswers = 0;
        StartChainDone = false;
        _signingIn = true;
        StartRoutine(StartChain(afterFirstWindow));
    }

    private IEnumerator<Wait> StartChain(bool afterFirstWindow)
    {
        if (afterFirstWindow) yield return Wait.Until(static () => Windows.WindowManager.instance?.openingWindow is not null);
        SendAppStartEventToServer();
        yield return Wait.Until(() => SendAppStartEventToServerState == CommunicateState.Passed);
        Answered();

        GetLevelRewardInfo();
        GetDailyTaskInfo();
        GetSignInInfo();
        var levelRewards = false;
        var dailyTasks = false;
        var signIn = false;
        while (!(levelRewards && dailyTasks && signIn))
        {
            yield return Wait.NextFrame;
            if (!levelRewards && LevelRewardState == CommunicateState.Passed) levelRewards = Answered();
            if (!dailyTasks && DailyTaskState == CommunicateState.Passed) dailyTasks = Answered();
            if (!signIn && SignInRewardState == CommunicateState.Passed) signIn = Answered();
        }

        var info = Data.userInfo;
        if (info is not null && info.heartNum < info.heartContainer)
        {
            GetUserInfo();
            yield return Wait.Until(() => UserInfoState == CommunicateState.Passed);
        }
        StartChainDone = true;
        StartAnswerArrived?.Invoke();
    }

    private bool Answered()
    {
        StartAnswers++;
        StartAnswerArrived?.Invoke();
        return true;
    }
}
