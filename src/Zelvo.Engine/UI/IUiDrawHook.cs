namespace Zelvo.Engine.UI;

/// <summary>A component that wraps the drawing of its object's subtree (masks push and pop a clip here).</summary>
public interface IUiDrawHook
{
    void BeforeChildren(UiDrawContext context);

    void AfterChildren(UiDrawContext context);
}
