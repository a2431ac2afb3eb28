using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>The typewriter message panel through which every remark is shown.</summary>
public sealed class ShowTextMessage : Behaviour
{
    public static bool isMessageDrawing;

    /// <summary>The pages of the current message (the automation reads the page being shown).</summary>
    public string[] splitMessage = [];
    public int messageNum;

    public void SetMessagePanel(string message)
    {
    }
}
