/*
 * Tells apart the four kinds of level pack, numbered from 0.
 */
namespace Zelvo.Game.Puzzle;

public enum PackType
{
    Beginner = 0,
    Medium = 1,
    Expert = 2,
    Master = 3,
}
