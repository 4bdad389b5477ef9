namespace Zelvo.Engine.World;

/// <summary>Pointer events on a <see cref="BoxCollider"/>, for behaviours on the collider's object.</summary>
public interface IWorldPointerHandler
{
    /// <summary>The primary button went down over the collider.</summary>
    void OnPointerDown();

    /// <summary>The pointer moved onto the collider.</summary>
    void OnPointerEnter();

    /// <summary>The pointer is over the collider in this frame.</summary>
    void OnPointerOver();

    void OnPointerExit();
}
