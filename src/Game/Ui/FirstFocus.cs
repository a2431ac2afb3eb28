using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// Marks where the focus ring lands when it comes to a panel afresh: a question that destroys or ends something
/// opens on its safe answer, so that one Enter too many never says yes.
/// </summary>
public sealed class FirstFocus : Component;
