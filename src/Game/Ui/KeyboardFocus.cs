using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// The focus ring of keyboard and gamepad play. It rests on one of the things that answer a click here and now
/// (<see cref="FocusTargets"/>) and presses it by a click at its centre, through the same dispatch as the mouse.
/// The first focus key only brings it up; it goes while a message is open (the next key brings it back where it
/// was) and when the mouse moves.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    const float Pad = 6f;

    // Finding the targets casts a ray per hotspot: done again when a key asks or the view moves, else a few times a second.
    const float RefreshSeconds = 0.2f;

    /// <summary>The ring drawn round the focused thing.</summary>
    public SceneNode? Ring;

    /// <summary>The HUD layer of a playable scene: there the arrows turn the view unless a close-up or a panel is open.</summary>
    public SceneNode? Hud;

    /// <summary>The scene's message panel, if it has one: no ring while it shows a message.</summary>
    public SceneNode? MessagePanel;

    readonly FocusControls controls = new();
    List<FocusTarget> targets = [];
    SceneNode? current;
    bool shown;
    float sinceRefresh;
    (Vector3 Position, Quaternion Rotation) seenFrom;

    /// <summary>What the ring is on; null while it is not shown.</summary>
    public SceneNode? Focused => shown && Ring is { ActiveSelf: true } ? current : null;

    /// <summary>True while an open panel takes ← and → for itself (a memo's large view turns its pages with them).</summary>
    public Func<bool>? ArrowsTaken;

    /// <summary>
    /// The arrow keys move the focus, not the view: in a close-up, with a panel open, or where there is no view;
    /// never while a panel takes them.
    /// </summary>
    public bool ArrowsMoveFocus =>
        ArrowsTaken?.Invoke() != true && (Hud is null || Host.GameState.InCloseUp || OpenLayers.AnyOver(Hud));

    public override void Update()
    {
        if (Input.PointerMoved)
        {
            shown = false;
        }
        var request = controls.Read(Input, ArrowsMoveFocus);
        if (MessagePanel is not null && Host.GameState.MessageShowing)
        {
            // Gone for good, not only hidden: the extra Enter of a player reading fast must not press the room again.
            shown = false;
            Place(null);
            return;
        }
        bool wasShown = shown;
        if (request.Step == FocusStep.ActivateIfShown && !wasShown)
        {
            request = new(FocusStep.None);
        }
        if (request.Step != FocusStep.None)
        {
            shown = true;
            Refresh();
        }
        else if (!shown)
        {
            Place(null);
            return;
        }
        else if (StaleTargets())
        {
            Refresh();
        }
        int at = current is null ? -1 : targets.FindIndex(t => t.Node == current);
        bool fresh = at < 0;
        if (fresh)
        {
            at = targets.Count > 0 ? Math.Max(0, targets.FindIndex(t => t.Node.Get<FirstFocus>() is not null)) : -1;
            current = at < 0 ? null : targets[at].Node;
        }
        // The first key only brings the ring up where it was (or on the panel's first focus, else its first target); a number key presses at once.
        if (wasShown || request.Step == FocusStep.Slot)
        {
            Apply(request, at, fresh);
        }
        Place(current);
    }

    bool StaleTargets()
    {
        sinceRefresh += Time.DeltaTime;
        return sinceRefresh >= RefreshSeconds || (Host.MainCamera is { } camera && seenFrom != (camera.Position, camera.Rotation))
            || current is null || FocusTargets.ClickPoint(Host, current) is null;
    }

    void Refresh()
    {
        sinceRefresh = 0f;
        if (Host.MainCamera is { } camera)
        {
            seenFrom = (camera.Position, camera.Rotation);
        }
        targets = FocusTargets.Collect(Host);
    }

    void Apply(FocusRequest request, int at, bool fresh)
    {
        if (current is null)
        {
            return;
        }
        switch (request.Step)
        {
            case FocusStep.Next when !fresh:
                MoveTo(targets[(at + 1) % targets.Count].Node);
                break;
            case FocusStep.Previous when !fresh:
                MoveTo(targets[(at - 1 + targets.Count) % targets.Count].Node);
                break;
            case FocusStep.Previous:
                MoveTo(targets[^1].Node);
                break;
            case FocusStep.Toward when !fresh:
                MoveTo(FocusTargets.Toward(targets, targets[at], request.Direction)?.Node ?? current);
                break;
            case FocusStep.Activate or FocusStep.ActivateIfShown when !fresh:
                Press(current);
                break;
            case FocusStep.NextSlot or FocusStep.PreviousSlot:
                StepAlongStrip(request.Step == FocusStep.NextSlot ? 1 : -1);
                break;
            case FocusStep.Slot when VisibleSlots().ElementAtOrDefault(request.Slot - 1) is { } slot:
                MoveTo(slot);
                Press(slot);
                break;
        }
    }

    void MoveTo(SceneNode target)
    {
        current = target;
        FocusTargets.Reveal(target);
    }

    void Press(SceneNode target)
    {
        FocusTargets.Reveal(target);
        if (FocusTargets.ClickPoint(Host, target) is { } point)
        {
            Host.ClickNextFrame(point);
        }
    }

    void StepAlongStrip(int by)
    {
        var slots = targets.Select(t => t.Node).Where(FocusTargets.InStrip).ToList();
        if (slots.Count == 0)
        {
            return;
        }
        int at = current is null ? -1 : slots.IndexOf(current);
        MoveTo(at < 0 ? VisibleSlots().FirstOrDefault() ?? slots[0] : slots[Math.Clamp(at + by, 0, slots.Count - 1)]);
    }

    /// <summary>The strip's slots that show at least half of themselves, left to right.</summary>
    IEnumerable<SceneNode> VisibleSlots() =>
        targets.Select(t => t.Node).Where(t => FocusTargets.InStrip(t) && UiLayout.VisibleRectOf(t).Width >= UiLayout.RectOf(t).Width / 2f);

    void Place(SceneNode? target)
    {
        if (Ring is null)
        {
            return;
        }
        // The target as last collected, with the parts its ring goes round too.
        if (target is null || FocusTargets.Ring(Host, targets.FirstOrDefault(t => t.Node == target, new FocusTarget(target, default))) is not { } around)
        {
            Ring.SetActive(false);
            return;
        }
        var rect = new Rect(around.X - Pad, around.Y - Pad, around.Width + 2 * Pad, around.Height + 2 * Pad).Intersect(UiLayout.CanvasRect);
        var ui = Ring.Get<UiRect>()!;
        ui.OffsetMin = new Vector2(rect.X, rect.Y);
        ui.OffsetMax = new Vector2(rect.Right, rect.Bottom);
        Ring.SetActive(true);
    }
}
