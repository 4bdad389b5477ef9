using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>What <see cref="UiFactory.ListRow"/> made: the row, its icon, title and note, and its action (null when the row has none).</summary>
public sealed record ListRowParts(GameObject Row, Image Icon, Text Title, Text Note, Button? Action);
