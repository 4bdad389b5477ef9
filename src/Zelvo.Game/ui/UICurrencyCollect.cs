using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui;

/// <summary>
/// The pay-out effect: a burst of currency icons springs from a popup, rests, and flies to the header's icon.
/// One effect at a time; a request while one runs is dropped. It only moves icons; callers refresh the numbers.
/// </summary>
public sealed class UICurrencyCollect : MonoSingleton<UICurrencyCollect>
{
    public int maxIcon = 25;
    public int minIcon = 15;
    public int maxCurrency = 10;
    public float range = 1.6f;
    public float timeToBoom = 0.5f;
    public float timeToStop = 0.3f;
    public float timeToCollect = 0.8f;
    public GameObject? trans;
    public GameObject? trans2;
    public Prefab? iconTemplate;
    public Prefab? iconTemplate2;
    public Routine? ani;
    public GameObject? parentOfCurrency;
    public Vector3 _startPos;

    /// <summary>Scale given to each icon before it joins the holder (fits the scene's canvas scale).</summary>
    public float iconScale = 1f / 150f;

    public bool isPlaying => ani is { IsDone: false };

    public Vector3 startPos => _startPos;

    /// <param name="type">1 flies to <see cref="trans"/> with the first icon, 2 to <see cref="trans2"/> with the second.</param>
    public void StartPlay(GameObject tra, int type)
    {
        ArgumentNullException.ThrowIfNull(tra);
        // The burst only decorates a balance the header already shows: with motion reduced there is none.
        if (Theme.Motion.IsReduced(GameObject.Host)) return;
        _startPos = tra.Transform.Position;
        StartRoutine(PlayAfterDelay(type));
    }

    private IEnumerator<Wait> PlayAfterDelay(int type)
    {
        yield return Wait.Seconds(0.1);
        if (type is not (1 or 2)) yield break;
        var target = type == 1 ? trans : trans2;
        // The target may be destroyed during the delay. Its position is read once below, so icons
        // don't follow a target that moves later.
        if (target is null || !target.IsAlive) yield break;
        Burst(10, target.Transform.Position, type == 1 ? iconTemplate : iconTemplate2);
    }

    private void Burst(int amount, Vector3 targetPos, Prefab? template)
    {
        if (isPlaying || template is null) return;
        // Integer division makes this a step: with the defaults 10 / 10 * 25 gives 25 icons, while
        // a maxCurrency of 20 gives 0, raised to minIcon, 15. Math.Clamp throws if minIcon exceeds
        // maxIcon.
        var count = Math.Clamp(amount / Math.Max(1, maxCurrency) * maxIcon, minIcon, maxIcon);
        var holder = new GameObject(GameObject.Host, "parentOfCurrency", Transform, Transform is RectTransform);
        holder.Transform.Position = _startPos;
        parentOfCurrency = holder;
        ani = StartRoutine(Effect(holder, count, targetPos, template));
    }

    private IEnumerator<Wait> Effect(GameObject holder, int count, Vector3 targetPos, Prefab template)
    {
        var icons = new List<Transform>(count);
        for (var i = 0; i < count; i++)
        {
            var icon = template.Instantiate();
            icon.Transform.LocalScale = new Vector3(iconScale);
            icon.SetActive(true);
            icon.Transform.SetParent(holder.Transform, worldPositionStays: true);
            icon.Transform.Position = holder.Transform.Position;
            icons.Add(icon.Transform);
        }

        var goals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var angle = Random.Shared.NextSingle() * MathF.Tau;
            // The square root spreads icons evenly over the disc; a plain random radius would
            // crowd the centre. A draw of 0.25 gives 0.5, or 0.8 units at range 1.6.
            var radius = MathF.Sqrt(Random.Shared.NextSingle());
            goals[i] = icons[i].Position + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius * range);
        }

        var clock = GameObject.Host.Clock;
        var elapsed = 0f;
        while (elapsed < timeToBoom)
        {
            elapsed += clock.DeltaTime;
            var t = Math.Min(elapsed / timeToBoom, 1f);
            // Each step starts from the current position and covers fraction t of the gap that is
            // left: with 0.1 s frames, 20%, then 40% of the remaining 80%, 52% in all. At t = 1
            // icons land on their goals.
            for (var i = 0; i < count; i++) icons[i].Position = Vector3.Lerp(icons[i].Position, goals[i], t);
            yield return Wait.NextFrame;
        }

        yield return Wait.Seconds(timeToStop);

        var from = new Vector3[count];
        // Fixed starting points make this flight linear, unlike the burst: after 0.4 of 0.8 s an
        // icon is halfway.
        for (var i = 0; i < count; i++) from[i] = icons[i].Position;
        elapsed = 0f;
        while (elapsed < timeToCollect)
        {
            elapsed += clock.DeltaTime;
            var t = Math.Min(elapsed / timeToCollect, 1f);
            for (var i = 0; i < count; i++) icons[i].Position = Vector3.Lerp(from[i], targetPos, t);
            yield return Wait.NextFrame;
        }

        holder.Destroy();
        parentOfCurrency = null;
        ani = null;
    }
}
