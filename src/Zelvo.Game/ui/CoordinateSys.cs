/*
 * Selects whether GameObjectPool.CreateObject applies position and rotation in world or local
 * space.
 */
namespace Zelvo.Game.Ui;

public enum CoordinateSys
{
    World = 0,
    Local = 1,
}
