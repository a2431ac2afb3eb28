using Overtime.Engine;
using Overtime.Game.Tables;

namespace Overtime.Game.Puzzles;

/// <summary>
/// The guidance panel above the entrance: the president can make out its drawing only once the eye drops
/// are used; before that he sees a blur.
/// </summary>
public sealed class GuidanceSight : Behaviour
{
    public SceneNode? Drawing, Blur;

    public override void Start() => Show();

    // The eye drops take effect in the middle of a tap, so the panel follows the flag every frame.
    public override void Update() => Show();

    void Show()
    {
        bool readable = Prefs.IsOn(SaveKeys.CanSeeGuidance);
        Drawing?.SetActive(readable);
        Blur?.SetActive(!readable);
    }
}
