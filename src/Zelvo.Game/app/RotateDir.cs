/*
 * Names the axis RotateAni spins about; Z is its default.
 */
namespace Zelvo.Game.App;

public enum RotateDir
{
    X = 0,
    Y = 1,
    Z = 2,
}
