using Zelvo.Engine.Core;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Cashout;

/// <summary>The list rows of these windows go back to the shared pool at once, last to first, before a list is refilled.</summary>
public static class CashoutRows
{
    public static void Clear(Transform? parent)
    {
        if (parent is null) return;
        var pool = GameObjectPool.Instance;
        for (var i = parent.ChildCount - 1; i >= 0; i--) pool.CollectNow(parent.GetChild(i).GameObject);
    }
}
