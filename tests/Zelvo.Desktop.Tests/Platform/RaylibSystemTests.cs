/*
 * Checks both ways OpenUrl reports failure: false at once when nothing was started, or true
 * followed by the callback when the opener ran and exited with an error.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Desktop.Platform;

namespace Zelvo.Desktop.Tests.Platform;

/// <summary>The opener's verdicts, with real processes standing in for xdg-open.</summary>
public sealed class RaylibSystemTests
{
    [Fact]
    public async Task An_opener_that_exits_with_an_error_is_reported_back_and_a_missing_one_refuses_at_once()
    {
        var failed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var failing = new RaylibSystem(NullLogger.Instance, opener: "false");
        // The command "false" starts normally and exits with 1, so only the callback can tell of
        // the failure.
        Assert.True(failing.OpenUrl("mailto:support@zelvo.example", failed.SetResult));
        await failed.Task.WaitAsync(TimeSpan.FromSeconds(30));

        var missing = new RaylibSystem(NullLogger.Instance, opener: "zelvo-no-such-opener");
        Assert.False(missing.OpenUrl("https://zelvo.example", () => Assert.Fail("a refusal needs no later verdict")));
        Assert.False(failing.OpenUrl("file:///etc/passwd"));
    }
}
