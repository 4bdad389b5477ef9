/*
 * Turns economy JSON into an EconomyRules that has passed Validate, or throws. The shipped copy,
 * an embedded resource, is read even when a file is configured, because its messages fill the gaps
 * in that file. ReadShippedAsync only reads; its result still has to go through the two-argument
 * Load, which merges first and validates last. Validate gathers its findings and reports them in
 * one exception.
 */
using System.Text.Json;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Economy;

/// <summary>Reads the economy file, or the shipped one when none is configured, and checks it before the server starts.</summary>
public static class EconomyLoader
{
    public static EconomyRules Load(string? file) => Load(file, LoadShipped());

    /// <summary>Reads the shipped file on a worker, so that it is read while the server builds the rest.</summary>
    public static Task<EconomyRules> ReadShippedAsync() => Task.Run(LoadShipped);

    /// <summary>The economy with <paramref name="shipped"/> (a fresh copy of the shipped file) under the configured file.</summary>
    public static EconomyRules Load(string? file, EconomyRules shipped)
    {
        ArgumentNullException.ThrowIfNull(shipped);
        EconomyRules rules;
        if (string.IsNullOrWhiteSpace(file))
        {
            // The caller's own object is returned here, not a copy, so an instance shared between
            // two loads would be shared rules.
            rules = shipped;
        }
        else
        {
            using var stream = File.OpenRead(file);
            // A file holding only the JSON literal null becomes default rules, which Validate then
            // judges. Only Messages is merged from the shipped copy; other sections missing from
            // the file are not filled from it.
            rules = JsonSerializer.Deserialize(stream, EconomyJson.Default.EconomyRules) ?? new EconomyRules();
            // A file written before the messages table (or one that changes only a few) keeps the shipped texts for the rest.
            foreach (var (name, text) in shipped.Messages) rules.Messages.TryAdd(name, text);
        }

        // Must follow the merge: Validate demands every name in ServerMessages.All, which a
        // partial messages table meets only once the shipped texts are added.
        Validate(rules);
        return rules;
    }

    private static EconomyRules LoadShipped()
    {
        // The lookup gives null unless the string equals the embedded resource's name exactly, so
        // renaming the resource stops every load, configured file or not.
        using var stream = typeof(EconomyLoader).Assembly.GetManifestResourceStream("Zelvo.Server.economy.json")
            ?? throw new InvalidOperationException("The shipped economy file is missing from the server assembly.");
        return JsonSerializer.Deserialize(stream, EconomyJson.Default.EconomyRules) ?? new EconomyRules();
    }

    private static void Validate(EconomyRules rules)
    {
        // Collected rather than thrown one by one, so a single failed start names several mistakes
        // at once.
        var problems = new List<string>();
        if (rules.Lightning.RecoverSeconds <= 0) problems.Add("lightning.recoverSeconds must be positive");
        if (rules.Lightning.CostPerLevel < 0) problems.Add("lightning.costPerLevel must not be negative");
        if (rules.Levels.MaxLevel <= 0) problems.Add("levels.maxLevel must be positive");
        if (rules.Levels.BoxEvery <= 0) problems.Add("levels.boxEvery must be positive");
        // A single weight of 0 passes while the sum stays positive: weights 0 and 3 are accepted,
        // 0 and 0 are not.
        if (rules.Wheel.Prizes.Count == 0 || rules.Wheel.Prizes.Any(p => p.Weight < 0) || rules.Wheel.Prizes.Sum(p => p.Weight) <= 0)
            problems.Add("wheel.prizes needs at least one prize and positive weights");
        if (rules.SignIn.Count == 0) problems.Add("signIn needs at least one day");
        if (rules.DailyTasks.Any(t => t.TaskCount <= 0 || !DailyCounters.IsTaskCounter(t.Counter)))
            problems.Add("dailyTasks need a positive taskCount and a known counter");
        // Duplicates shrink the distinct count: ids 1, 2, 2 give 2 against 3 tasks.
        if (rules.DailyTasks.Select(t => t.TaskId).Distinct().Count() != rules.DailyTasks.Count) problems.Add("dailyTasks ids must be unique");
        if (rules.Store.Select(g => g.Id).Distinct().Count() != rules.Store.Count) problems.Add("store ids must be unique");
        if (rules.Store.Any(g => g.PriceType is < StoreGood.ByVideo or > StoreGood.ByBullion)) problems.Add("store priceType must be 1, 2 or 3");
        if (rules.Channels.Select(c => c.CardId).Distinct().Count() != rules.Channels.Count) problems.Add("channels cardId must be unique");
        if (rules.Invite.PaidPerInviterPerDay < 0) problems.Add("invite.paidPerInviterPerDay must not be negative");
        if (rules.Channels.SelectMany(c => c.Items).Any(i => i.Point <= 0)) problems.Add("channel items need a positive point");

        var missing = ServerMessages.All.Where(m => !rules.Messages.ContainsKey(m)).ToList();
        if (missing.Count > 0) problems.Add("messages lacks " + string.Join(", ", missing));
        foreach (var (name, text) in rules.Messages)
        {
            if (!Formats(text.English) || (text.Chinese is { } zh && !Formats(zh))) problems.Add($"messages.{name} has a placeholder other than {{0}}..{{2}}");
        }

        var rewards = rules.Wheel.Prizes.Select(p => p.Reward)
            .Concat(rules.SignIn.SelectMany(d => d.Rewards))
            .Concat(rules.DailyTasks.Select(t => t.Reward))
            .Concat(rules.Store.Select(g => g.Reward));
        if (rewards.Any(r => !RewardKinds.IsKnown(r.Kind) || r.Amount < 0)) problems.Add("every reward needs kind coin, bullion or lightning and an amount of 0 or more");

        if (problems.Count > 0)
        {
            throw new InvalidDataException("Economy file: " + string.Join("; ", problems) + ".");
        }
    }

    /// <summary>
    /// Tests a text by formatting it with three dummy arguments: {2} passes, while {3} or a lone
    /// brace throws FormatException and gives false.
    /// </summary>
    private static bool Formats(string text)
    {
        try
        {
            _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, text, "a", "b", "c");
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
