using System.Numerics;
using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// While Space is held, outlines every object of the viewpoint that answers a click. Only looks: the outlines
/// take no presses and change nothing, and none shows while a message, the menu, a panel or an ad is open.
/// Space also turns the message's pages, so only a press made while nothing is open brings the outlines up:
/// the press that dismisses a message, still held, does not; nor does a press that the focus ring takes.
/// </summary>
public sealed class HotspotOutlines : Behaviour
{
    static readonly Color Fill = new(255, 196, 40, 40);
    static readonly Color Edge = new(255, 196, 40);
    const float Pad = 6f;
    const float PulsePerSecond = 1.2f;

    // Finding what a click would reach casts a ray per object: done again when the view moves, else a few times a second.
    const float RefreshSeconds = 0.2f;

    /// <summary>The HUD layer: what blocks presses outside it is an open message, panel, menu or ad.</summary>
    public SceneNode? Hud;

    /// <summary>The key hint, shown whenever the outlines could be.</summary>
    public SceneNode? Hint;

    /// <summary>Carries the <see cref="KeyboardFocus"/>: while its ring shows, Space presses the focused thing instead.</summary>
    public SceneNode? Focus;

    readonly List<SceneNode> pool = [];
    readonly List<Rect> rects = [];
    bool wantedBefore;
    bool pressedWhileClear;
    float sinceRefresh;
    (Vector3 Position, Quaternion Rotation) seenFrom;

    public IReadOnlyList<SceneNode> Outlines => pool;

    public override void Update()
    {
        bool open = Host.GameState.MessageShowing || OpenLayers.AnyOver(Hud);
        // While the focus ring is up Space presses what it is on, so the hint would be wrong then.
        bool ringUp = Focus?.Get<KeyboardFocus>()?.Focused is not null;
        Hint?.SetActive(!open && !ringUp);
        pressedWhileClear = !open && Input.KeyHeld(Key.Space) && (pressedWhileClear || (Input.KeyPressed(Key.Space) && !ringUp));
        bool wanted = pressedWhileClear;
        int shown = 0;
        if (wanted && Host.MainCamera is { } camera)
        {
            sinceRefresh += Time.DeltaTime;
            if (!wantedBefore || sinceRefresh >= RefreshSeconds || seenFrom != (camera.Position, camera.Rotation))
            {
                Refresh(camera);
            }
            byte alpha = (byte)(215 + 40 * MathF.Sin((float)Time.Elapsed * MathF.Tau * PulsePerSecond));
            foreach (var rect in rects)
            {
                Place(Outline(shown++), rect, alpha);
            }
        }
        wantedBefore = wanted;
        for (int i = shown; i < pool.Count; i++)
        {
            pool[i].SetActive(false);
        }
    }

    void Refresh(SceneNode camera)
    {
        sinceRefresh = 0f;
        seenFrom = (camera.Position, camera.Rotation);
        rects.Clear();
        // A thing of several parts (the remote and its keys, the open safe) gets one outline round them all, as the
        // focus ring goes.
        foreach (var thing in FocusTargets.Things(Host))
        {
            if (FocusTargets.Ring(Host, thing) is { } ring && Padded(ring) is { } rect)
            {
                rects.Add(rect);
            }
        }
    }

    static Rect? Padded(Rect bounds)
    {
        var rect = new Rect(bounds.X - Pad, bounds.Y - Pad, bounds.Width + 2 * Pad, bounds.Height + 2 * Pad).Intersect(UiLayout.CanvasRect);
        return rect.Width > 0 && rect.Height > 0 ? rect : null;
    }

    SceneNode Outline(int index)
    {
        while (pool.Count <= index)
        {
            var node = Node.AddChild($"HotspotOutline{pool.Count}");
            node.Add(new UiRect { AnchorMax = Vector2.Zero, BlocksPointer = false });
            node.Add(new UiImage { Tint = Fill, Border = Edge, BorderWidth = 4f, CornerRadius = 10f });
            pool.Add(node);
        }
        return pool[index];
    }

    static void Place(SceneNode outline, Rect rect, byte alpha)
    {
        var ui = outline.Get<UiRect>()!;
        ui.OffsetMin = new Vector2(rect.X, rect.Y);
        ui.OffsetMax = new Vector2(rect.Right, rect.Bottom);
        var image = outline.Get<UiImage>()!;
        image.Border = Edge.WithAlpha(alpha);
        outline.SetActive(true);
    }
}
