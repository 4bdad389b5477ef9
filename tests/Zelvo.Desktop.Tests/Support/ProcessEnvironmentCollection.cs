namespace Zelvo.Desktop.Tests.Support;

/// <summary>
/// Tests that set a variable of this process's own environment. They run alone, after the others: every game a
/// test starts meanwhile would inherit the variable.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
