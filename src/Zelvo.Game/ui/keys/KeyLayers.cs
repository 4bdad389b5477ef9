using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Ui;

/// <summary>
/// Which layer is on top and what it holds. The top layer is the last active <see cref="KeyScope"/> in painting order
/// (canvases by sorting order, each tree depth first, a child after its parent): the one the player sees above the
/// rest. What a canvas group keeps from the pointer (an ad fading out, a popup put aside) takes no keys either.
/// </summary>
public static class KeyLayers
{
    public static KeyScope? Top(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        KeyScope? top = null;
        foreach (var canvas in host.Pointer.CanvasesInPaintOrder())
        {
            if (canvas.IsActiveAndEnabled) top = LastIn(canvas.Transform) ?? top;
        }
        return top;
    }

    /// <summary>The controls that keys reach in a layer, in tree order: its own and its other roots', none of an inner layer's.</summary>
    public static void Controls(KeyScope scope, List<Selectable> into, bool interactableOnly = true)
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Collect(scope.Transform, scope, into, interactableOnly);
        foreach (var also in scope.Also)
        {
            if (also.GameObject.ActiveInHierarchy) Collect(also, scope, into, interactableOnly);
        }
    }

    /// <summary>True while the control is live, pressable and in that layer.</summary>
    public static bool Holds(KeyScope scope, Selectable control)
    {
        ArgumentNullException.ThrowIfNull(scope);
        ArgumentNullException.ThrowIfNull(control);
        if (!control.IsAlive || !control.IsInteractable) return false;
        for (var t = control.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<KeyScope>() is { } layer) return ReferenceEquals(layer, scope) || scope.Also.Contains(t);
            if (scope.Also.Contains(t)) return true;
        }
        return false;
    }

    private static KeyScope? LastIn(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || KeptFromPointer(go)) return null;
        var last = go.GetComponent<KeyScope>();
        if (last is { Closing: true }) return null;
        for (var i = 0; i < t.ChildCount; i++) last = LastIn(t.GetChild(i)) ?? last;
        return last;
    }

    private static void Collect(Transform t, KeyScope scope, List<Selectable> into, bool interactableOnly)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || KeptFromPointer(go)) return;
        if (go.GetComponent<KeyScope>() is { } inner && !ReferenceEquals(inner, scope)) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable control && (!interactableOnly || control.IsInteractable)) into.Add(control);
        }
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), scope, into, interactableOnly);
    }

    private static bool KeptFromPointer(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group && (!group.BlocksRaycasts || !group.Interactable)) return true;
        }
        return false;
    }
}
