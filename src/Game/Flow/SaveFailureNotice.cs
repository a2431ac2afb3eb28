using Overtime.Engine;

namespace Overtime.Game.Flow;

/// <summary>
/// A small line under the top band while progress, settings or records cannot be saved; it goes once a save succeeds. It takes no
/// presses, so it never stands between the player and a button.
/// </summary>
public sealed class SaveFailureNotice : Behaviour
{
    public const string NodeName = "SaveFailureNotice";
    public const string Text = "データを保存できません。保存できるまで自動で再試行します。";

    public SceneNode? Notice;

    public override void Update()
    {
        bool show = !Host.CanSave;
        if (Notice is not null && Notice.ActiveSelf != show)
        {
            Notice.SetActive(show);
        }
    }
}
