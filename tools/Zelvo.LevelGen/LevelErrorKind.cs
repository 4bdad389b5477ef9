/*
 * Sorts the faults found by LevelChecker, from unreadable fields to bad steps.
 */
namespace Zelvo.LevelGen;

public enum LevelErrorKind
{
    NotInteger,
    TooFewFields,
    InvalidSize,
    OutOfBounds,
    DuplicateIndex,
    WrapsAcrossRows,
    DiagonalStep,
    NotAdjacent,
}
