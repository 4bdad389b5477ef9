using Zelvo.Desktop.App;

namespace Zelvo.Desktop.Tests.App;

public sealed class CodeWarmUpTests
{
    [Fact]
    public void TellsPrecompiledAssembliesFromPlainOnes()
    {
        // The framework ships ReadyToRun; a Debug build of our own code is plain IL, so the warm-up still prepares it.
        Assert.True(CodeWarmUp.IsPrecompiled(typeof(object).Assembly));
        Assert.False(CodeWarmUp.IsPrecompiled(typeof(CodeWarmUp).Assembly));
    }
}
