namespace Zelvo.Server.Storage;

/// <summary>
/// A store that runs the level start and level end whole in one statement on the database (PostgreSQL's functions),
/// token check and claim replay included. Other stores run them as every other write.
/// </summary>
public interface IOneStatementStore
{
    ValueTask<LevelStartOutcome> StartLevelAsync(LevelStart start, CancellationToken cancellationToken = default);

    ValueTask<LevelEndOutcome> EndLevelAsync(LevelEnd end, CancellationToken cancellationToken = default);
}
