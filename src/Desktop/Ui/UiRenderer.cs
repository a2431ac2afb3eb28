/*
 * Turns the scene tree into a flat list of draw items, and separately paints such a list. Collect
 * starts a fresh list and stores the letterbox, then Visit walks each root depth first, adding a
 * node's image, then its text, then its children's items. The clip stack is shared during that
 * walk: its top is stamped on each item added, so a push must be popped before the next sibling is
 * visited. Draw is static and works only from its arguments, so a collected list can be painted
 * without walking the tree again.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Overtime.Desktop.Rendering;
using Overtime.Desktop.Text;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;
using Color = Overtime.Engine.Color;

namespace Overtime.Desktop.Ui;

/// <summary>
/// The UI over the 3D view in tree order (later on top), in canvas units scaled into the letterbox; scroll
/// views clip their content; the fader's black goes over everything. It is first listed (<see cref="Collect"/>),
/// so that the window can tell which pixels changed, then drawn, whole or only inside an area.
/// </summary>
public sealed class UiRenderer(TextureCache textures, FontSet fonts)
{
    const float DimmedBy = 0.5f;

    /// <summary>Window pixels around an item's rectangle that filtering and multisampling may still touch.</summary>
    const int Margin = 2;

    /// <summary>
    /// The inputs a label was laid out with, which LayoutOf compares, and the lines they gave.
    /// </summary>
    sealed record Layout(string Text, float Size, float Width, bool Wrap, bool Bold, List<TextLine> Lines);

    /// <summary>
    /// Keyed weakly by label, so a cached layout does not keep a removed label alive.
    /// </summary>
    readonly ConditionalWeakTable<TextLabel, Layout> layouts = [];
    /// <summary>
    /// Canvas units are kept for intersecting nested views, pixels for the scissor.
    /// </summary>
    readonly Stack<(Rect Canvas, PixelArea Pixels)> clips = new();
    List<UiDraw> items = [];
    Letterbox box;

    /// <summary>What the UI draws this frame, in order.</summary>
    public List<UiDraw> Collect(GameHost host, Letterbox letterbox)
    {
        // A new list, not a cleared one: the list returned last time stays intact for comparing
        // frames.
        items = [];
        box = letterbox;
        foreach (var root in host.Roots)
        {
            Visit(root, 1f);
        }
        if (host.Fader.Alpha > 0f)
        {
            var canvas = new Rect(0, 0, ReferenceCanvas.Width, ReferenceCanvas.Height);
            // At an alpha of 1 this is 255, so PanelDraw turns blending off; 0.5 truncates to 127.
            var black = new Raylib_cs.Color(0, 0, 0, (int)(Math.Clamp(host.Fader.Alpha, 0f, 1f) * 255));
            items.Add(new PanelDraw(Around(canvas, 0), null, new Rectangle(0, 0, canvas.Width, canvas.Height), 0f, black));
        }
        return items;
    }

    /// <summary>
    /// Draws the listed items; with <paramref name="within"/>, only the pixels inside it (the rest of the
    /// framebuffer is left as it is).
    /// </summary>
    public static void Draw(IReadOnlyList<UiDraw> list, Letterbox letterbox, PixelArea? within)
    {
        var scissor = new Scissor(within);
        bool blending = true;
        Raylib.BeginMode2D(new Camera2D { Offset = letterbox.Origin, Zoom = letterbox.Scale });
        foreach (var item in list)
        {
            scissor.Set(item.Clip);
            if (item.Blend != blending)
            {
                // Batched shapes take the blend state in force when they are flushed, so the
                // pending ones go out before it changes.
                Rlgl.DrawRenderBatchActive();
                if (item.Blend)
                {
                    Rlgl.EnableColorBlend();
                }
                else
                {
                    Rlgl.DisableColorBlend();
                }
                blending = item.Blend;
            }
            item.Draw();
        }
        // The last batch must be flushed while its own blend state and scissor still hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        scissor.Set(null);
        Raylib.EndMode2D();
    }

    void Visit(SceneNode node, float dim)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        if (node.Get<UiRect>() is not null)
        {
            if (node.Get<UiButton>() is { Pressable: false })
            {
                // Passed down by value, so it dims the whole subtree but no siblings; a disabled
                // button inside another gets 0.25.
                dim *= DimmedBy;
            }
            var rect = UiLayout.RectOf(node);
            if (node.Get<UiImage>() is { Enabled: true } image)
            {
                AddImage(image, rect, dim);
            }
            if (node.Get<TextLabel>() is { } label && label.Text.Length > 0)
            {
                AddLabel(label, rect, dim);
            }
        }
        // Pushed after the node's own image and text are added, so a scroll view clips its
        // children, not itself.
        bool clips = node.Get<UiScrollView>() is not null && node.Get<UiRect>() is not null;
        if (clips)
        {
            PushClip(UiLayout.VisibleRectOf(node));
        }
        foreach (var child in node.Children)
        {
            Visit(child, dim);
        }
        if (clips)
        {
            this.clips.Pop();
        }
    }

    PixelArea? Clip => clips.Count > 0 ? clips.Peek().Pixels : null;

    /// <summary>
    /// The reach is in canvas units and scales with the letterbox; Margin is added in window
    /// pixels.
    /// </summary>
    PixelArea Around(Rect canvasRect, float reach)
    {
        var w = box.ToWindow(canvasRect);
        float pad = reach * box.Scale;
        return PixelArea.Around(w.X - pad, w.Y - pad, w.Width + 2 * pad, w.Height + 2 * pad, Margin);
    }

    void AddImage(UiImage image, Rect rect, float dim)
    {
        var tint = Dimmed(image.Tint, dim).Rl();
        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Texture2D? texture = image.Picture is { } picture ? textures.Picture(picture)
            : image.Sprite is { } sprite ? textures.Sprite(sprite) : null;
        if (texture is { } t)
        {
            items.Add(new PictureDraw(Around(rect, 0), Clip, t, dest, tint));
            return;
        }
        // A picture or sprite without a texture draws nothing, rather than a plain panel in its
        // tint.
        if (image.Picture is not null || image.Sprite is not null)
        {
            return;
        }
        // Raylib wants the radius as a fraction of half the shorter side: radius 10 on 100 by 40
        // gives 20 / 40 = 0.5.
        float roundness = image.CornerRadius > 0 ? Math.Clamp(image.CornerRadius * 2f / MathF.Min(rect.Width, rect.Height), 0f, 1f) : 0f;
        items.Add(new PanelDraw(Around(rect, 0), Clip, dest, roundness, tint));
        if (image.BorderWidth > 0 && image.Border.A > 0)
        {
            items.Add(new OutlineDraw(Around(rect, image.BorderWidth), Clip, dest, roundness, image.BorderWidth, Dimmed(image.Border, dim).Rl()));
        }
    }

    void AddLabel(TextLabel label, Rect rect, float dim)
    {
        var font = fonts.Get(label.Bold);
        var layout = LayoutOf(label, rect.Width, font);
        float pitch = label.Size * FontSet.LineSpacing;
        float block = pitch * layout.Lines.Count;
        // Alignment counts across three columns, then down three rows: 5 is column 2, row 1, so
        // right and middle.
        int column = (int)label.Align % 3, row = (int)label.Align / 3;
        float top = rect.Y + row * (rect.Height - block) / 2f;
        var color = Dimmed(label.Color, dim).Rl();
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float x = rect.X + column * (rect.Width - line.Width) / 2f;
            // Centres the glyphs in the line pitch: size 20 has a pitch of 26, so 3 above.
            float y = top + i * pitch + (pitch - label.Size) / 2f;
            // Glyphs may reach past their advances and the line's height: half a size all round holds them.
            var bounds = Around(new Rect(x, y, line.Width, label.Size), label.Size / 2f);
            items.Add(new TextDraw(bounds, Clip, font, line.Of(layout.Text), new Vector2(x, y), label.Size, color));
        }
    }
    Layout LayoutOf(TextLabel label, float width, GameFont font)
    {
        if (layouts.TryGetValue(label, out var cached) && cached.Text == label.Text && cached.Size == label.Size && cached.Width == width && cached.Wrap == label.Wrap && cached.Bold == label.Bold)
        {
            return cached;
        }
        var fresh = new Layout(label.Text, label.Size, width, label.Wrap, label.Bold, TextWrap.Lines(label.Text, width, font.AdvanceAt(label.Size), label.Wrap));
        layouts.AddOrUpdate(label, fresh);
        return fresh;
    }

    /// <summary>
    /// Alpha falls half as far as the colour: at a dim of 0.5 it is scaled by 0.75, so 200 becomes
    /// 150.
    /// </summary>
    static Color Dimmed(Color c, float dim) => dim >= 1f ? c : c.Scaled(dim) with { A = (byte)(c.A * (0.5f + dim / 2f)) };

    void PushClip(Rect rect)
    {
        // Intersected with the enclosing clip, so an inner view never shows outside the outer one.
        var clip = clips.Count > 0 ? clips.Peek().Canvas.Intersect(rect) : rect;
        var w = box.ToWindow(clip);
        clips.Push((clip, new PixelArea((int)MathF.Floor(w.X), (int)MathF.Floor(w.Y), (int)MathF.Ceiling(w.Width), (int)MathF.Ceiling(w.Height))));
    }
}
