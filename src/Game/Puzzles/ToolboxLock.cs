/*
 * Gives the base judge the toolbox's dials and save key, and on opening hides the handle, lid and
 * latch, moves the camera and shows a line of dialogue.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>The toolbox lock: opened, the box loses its handle and lid and the camera looks inside.</summary>
public sealed class ToolboxLock : DialJudge
{
    public ToolboxDial[] ToolboxDials = [];
    public SceneNode? MainCamera;
    public SceneNode? Handle, Lid, Latch;
    public SceneNode? MessagePanel;

    protected override IReadOnlyList<NumberDial> Dials => ToolboxDials;

    protected override string SolvedFlag => SaveKeys.IsOpenToolBox;

    /// <summary>
    /// Each scene reference may be null, and a null one skips only its own step.
    /// </summary>
    protected override void Open()
    {
        Handle?.SetActive(false);
        Lid?.SetActive(false);
        Latch?.SetActive(false);
        if (MainCamera is not null)
        {
            CloseUpPoses.ToolBoxOpen.ApplyTo(MainCamera);
        }
        MessagePanel?.Get<MessageTypewriter>()?.Show("柚木さん……\n彼氏の誕生日を設定してたのか。");
    }
}
