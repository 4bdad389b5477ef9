/*
 * Feeds PauseTracker a series of window states: Update answers true when a pause begins, false
 * when it ends and null when nothing changes.
 */
using Zelvo.Desktop.App;

namespace Zelvo.Desktop.Tests.App;

public sealed class PauseTrackerTests
{
    [Fact]
    public void Losing_focus_pauses_and_getting_it_back_resumes()
    {
        var pause = new PauseTracker();
        Assert.Null(pause.Update(focused: true, minimized: false));
        Assert.True(pause.Update(focused: false, minimized: false));
        Assert.Null(pause.Update(focused: false, minimized: false));
        Assert.False(pause.Update(focused: true, minimized: false));
    }

    [Fact]
    public void A_window_that_never_had_focus_runs_until_it_is_minimised()
    {
        var pause = new PauseTracker();
        Assert.Null(pause.Update(focused: false, minimized: false));
        Assert.True(pause.Update(focused: false, minimized: true));
        // Restoring the window resumes the game even without focus, because this window never had
        // focus to lose.
        Assert.False(pause.Update(focused: false, minimized: false));
    }
}
