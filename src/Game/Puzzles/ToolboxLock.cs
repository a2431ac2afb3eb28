/*
 * Supplies the toolbox's dials, progress flag and opening effects to the shared dial-lock base
 * class.
 */
using Overtime.Engine;
using Overtime.Game.Tables;
using Overtime.Game.Ui;

namespace Overtime.Game.Puzzles;

/// <summary>The toolbox lock: opened, the box loses its handle and lid and the camera looks inside.</summary>
public sealed class ToolboxLock : DialJudge
{
    public override IEnumerable<Type> Uses => [typeof(MessageTypewriter)];

    public ToolboxDial[] ToolboxDials = [];
    public SceneNode? Handle, Lid, Latch;

    protected override IReadOnlyList<NumberDial> Dials => ToolboxDials;

    /// <summary>
    /// Must stay the same key as in ToolboxDial, whose dials stop turning once it is set.
    /// </summary>
    protected override string SolvedFlag => SaveKeys.IsOpenToolBox;

    protected override void Open()
    {
        // Each part is optional: one left unassigned is skipped and the rest still hide.
        Handle?.SetActive(false);
        Lid?.SetActive(false);
        Latch?.SetActive(false);
        if (Host.MainCamera is { } camera)
        {
            CloseUpPoses.ToolBoxOpen.ApplyTo(camera);
        }
        Service<MessageTypewriter>()?.Show("柚木さん……\n彼氏の誕生日を設定してたのか。");
    }
}
