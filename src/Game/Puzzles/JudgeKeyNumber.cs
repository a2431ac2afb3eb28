/*
 * Supplies the toolbox's dials and solved flag to the inherited judging, which calls Open once
 * every dial matches Answer.
 */
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Navigation;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>The toolbox lock: opened, the box loses its handle and lid and the camera looks inside.</summary>
public sealed class JudgeKeyNumber : DialJudge
{
    public InputKeyNumber[] KeyChanges = [];
    public SceneNode? mainCamera;
    public SceneNode? Totte, Uwabuta, Humei;
    public SceneNode? MessagePanel;

    /// <summary>
    /// Dials pair with Answer by index, so reordering this array changes the combination; while it
    /// is empty, taps do nothing.
    /// </summary>
    protected override IReadOnlyList<NumberDial> Dials => KeyChanges;

    protected override string SolvedFlag => SaveKeys.isOpenToolBox;

    protected override void Open()
    {
        Totte?.SetActive(false);
        Uwabuta?.SetActive(false);
        Humei?.SetActive(false);
        // Only the camera moves; the current viewpoint number stays that of the close-up.
        if (mainCamera is not null)
        {
            CloseUpPoses.ToolBoxOpen.ApplyTo(mainCamera);
        }
        MessagePanel?.Get<MessageTypewriter>()?.Show("柚木さん……\n彼氏の誕生日を設定してたのか。");
    }
}
