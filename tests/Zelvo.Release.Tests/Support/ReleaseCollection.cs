namespace Zelvo.Release.Tests.Support;

/// <summary>The tests that share one release build.</summary>
[CollectionDefinition(Name)]
public sealed class ReleaseCollection : ICollectionFixture<ReleaseBuild>
{
    public const string Name = "Release build";
}
