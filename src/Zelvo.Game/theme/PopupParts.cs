using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>What <see cref="UiFactory.Popup"/> made: the panel, its title, its close button, and the y (from the panel's centre) where content may start.</summary>
public sealed record PopupParts(GameObject Panel, Text Title, Button Close, float ContentTop);
