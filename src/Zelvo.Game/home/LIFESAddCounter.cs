using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Home;

/// <summary>
/// Counts down to the next lightning next to the header's lightning figure and adds it locally when the time
/// runs out, the time spent paused included. The server's player record stays the authority: the next one
/// fetched replaces the local count.
/// </summary>
public sealed class LIFESAddCounter : MonoSingleton<LIFESAddCounter>
{
    public Text? TimeText;
    public Text? FullText;
    public bool startTimer;
    public float recoverTime;
    public float time;
    public DateTime date1;
    public DateTime date2;

    private bool _seeded;
    private bool _pauseSeen;
    private int _shownSecond = int.MinValue;

    protected override void Awake()
    {
        base.Awake();
        Seed();
    }

    protected override void OnEnable() => startTimer = false;

    protected override void FixedUpdate()
    {
        var info = UserData.Instance.userInfo;
        // Created before the first player record: take the refill period from the first one that arrives.
        if (!_seeded) Seed();
        if (info is null || !_seeded) return;

        if (info.heartNum < info.heartContainer)
        {
            startTimer = true;
            FullText?.GameObject.SetActive(false);
        }
        else
        {
            startTimer = false;
            FullText?.GameObject.SetActive(true);
        }

        if (!startTimer)
        {
            TimeText?.GameObject.SetActive(false);
            FullText?.GameObject.SetActive(true);
            return;
        }

        time -= GameObject.Host.Clock.FixedDeltaTime;
        if (time <= 0)
        {
            info.heartNum++;
            PlayerRecord.Show();
            time = recoverTime;
            return;
        }
        ShowTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        var now = GameObject.Host.Clock.LocalNow;
        if (paused)
        {
            date1 = now;
            _pauseSeen = true;
            return;
        }
        date2 = now;
        // A resume without a pause before it has no interval to count.
        if (!_pauseSeen) return;
        _pauseSeen = false;
        time -= (float)(date2 - date1).TotalSeconds;
    }

    private void Seed()
    {
        var info = UserData.Instance.userInfo;
        // A refill period of 0 would add lightning on every step: wait for a record that has one.
        if (info is null || info.recoverTime <= 0) return;
        _seeded = true;
        recoverTime = info.recoverTime;
        time = info.tlCountDown > 0 ? info.tlCountDown : recoverTime;
    }

    private void ShowTime()
    {
        if (TimeText is null) return;
        TimeText.GameObject.SetActive(true);
        var s = (int)Math.Round(time, MidpointRounding.ToEven);
        // Texts are rebuilt only when the shown second changes: the steady frame allocates nothing.
        if (s == _shownSecond) return;
        _shownSecond = s;
        var hours = s / 3600;
        var minutes = s % 3600 / 60;
        var seconds = s % 60;
        if (hours > 0) return;
        TimeText.Value = minutes > 0
            ? minutes.ToString(CultureInfo.InvariantCulture) + ": " + seconds.ToString(CultureInfo.InvariantCulture)
            : seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }
}
