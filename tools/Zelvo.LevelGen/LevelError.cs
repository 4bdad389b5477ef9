namespace Zelvo.LevelGen;

/// <summary>One fault of a level text; <paramref name="Position"/> is the 0-based field it concerns.</summary>
public sealed record LevelError(int Position, LevelErrorKind Kind, string Reason)
{
    public override string ToString() => $"field {Position}: {Reason}";
}
