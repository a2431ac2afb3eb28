using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>The typewriter message panel through which every remark is shown.</summary>
public sealed class ShowTextMessage : Behaviour
{
    public static bool isMessageDrawing;

    public void SetMessagePanel(string message)
    {
    }
}
