using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>
/// Where a list window's pooled rows come from and go: the pool key, the row template and the list they stand under.
/// <paramref name="Numbered"/> rows are named by key and index, so each can be found by its place in the list.
/// </summary>
public readonly record struct PooledRows(string Key, Prefab? Template, Transform? Parent, bool Numbered = false);
