namespace Zelvo.Game.Ui;

/// <summary>A component of a pooled row that is reset each time the row is handed out.</summary>
public interface IResetable
{
    void ResetGameObject();
}
