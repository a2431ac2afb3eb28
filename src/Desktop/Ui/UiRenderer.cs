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
/// Draws the UI over the 3D view in tree order (later on top), in canvas units scaled into the letterbox;
/// scroll views clip their content; the fader's black goes over everything.
/// </summary>
public sealed class UiRenderer(TextureCache textures, FontSet fonts)
{
    const float DimmedBy = 0.5f;

    sealed record Layout(string Text, float Size, float Width, bool Wrap, bool Bold, List<TextLine> Lines);

    readonly ConditionalWeakTable<TextLabel, Layout> layouts = [];
    readonly Stack<Rect> clips = new();
    bool blending = true;

    public void Draw(GameHost host, Letterbox box)
    {
        Raylib.BeginMode2D(new Camera2D { Offset = box.Origin, Zoom = box.Scale });
        foreach (var root in host.Roots)
        {
            Visit(root, box, 1f);
        }
        Blend(true);
        if (host.Fader.Alpha > 0f)
        {
            Raylib.DrawRectangle(0, 0, (int)ReferenceCanvas.Width, (int)ReferenceCanvas.Height, new Raylib_cs.Color(0, 0, 0, (int)(Math.Clamp(host.Fader.Alpha, 0f, 1f) * 255)));
        }
        Raylib.EndMode2D();
    }

    void Visit(SceneNode node, Letterbox box, float dim)
    {
        if (!node.ActiveSelf || node.IsRemoved)
        {
            return;
        }
        if (node.Get<UiRect>() is not null)
        {
            if (node.Get<UiButton>() is { Pressable: false })
            {
                dim *= DimmedBy;
            }
            var rect = UiLayout.RectOf(node);
            if (node.Get<UiImage>() is { Enabled: true } image)
            {
                DrawImage(image, rect, dim);
            }
            if (node.Get<TextLabel>() is { } label && label.Text.Length > 0)
            {
                DrawLabel(label, rect, dim);
            }
        }
        bool clips = node.Get<UiScrollView>() is not null && node.Get<UiRect>() is not null;
        if (clips)
        {
            PushClip(UiLayout.VisibleRectOf(node), box);
        }
        foreach (var child in node.Children)
        {
            Visit(child, box, dim);
        }
        if (clips)
        {
            PopClip(box);
        }
    }

    void DrawImage(UiImage image, Rect rect, float dim)
    {
        var tint = Dimmed(image.Tint, dim).Rl();
        var dest = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Texture2D? texture = image.Picture is { Rgba: not null } picture ? textures.Picture(picture)
            : image.Sprite is { } sprite ? textures.Sprite(sprite) : null;
        if (texture is { } t)
        {
            Blend(true);
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, Vector2.Zero, 0f, tint);
            return;
        }
        if (image.Picture is not null || image.Sprite is not null)
        {
            return;
        }
        Blend(tint.A < 255);
        float roundness = image.CornerRadius > 0 ? Math.Clamp(image.CornerRadius * 2f / MathF.Min(rect.Width, rect.Height), 0f, 1f) : 0f;
        if (roundness > 0)
        {
            Raylib.DrawRectangleRounded(dest, roundness, 12, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(dest, tint);
        }
        if (image.BorderWidth > 0 && image.Border.A > 0)
        {
            var border = Dimmed(image.Border, dim).Rl();
            Blend(border.A < 255);
            if (roundness > 0)
            {
                Raylib.DrawRectangleRoundedLinesEx(dest, roundness, 12, image.BorderWidth, border);
            }
            else
            {
                Raylib.DrawRectangleLinesEx(dest, image.BorderWidth, border);
            }
        }
    }

    void DrawLabel(TextLabel label, Rect rect, float dim)
    {
        var font = fonts.Get(label.Bold);
        var layout = LayoutOf(label, rect.Width, font);
        float pitch = label.Size * FontSet.LineSpacing;
        float block = pitch * layout.Lines.Count;
        int column = (int)label.Align % 3, row = (int)label.Align / 3;
        float top = rect.Y + row * (rect.Height - block) / 2f;
        var color = Dimmed(label.Color, dim).Rl();
        Blend(true);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            float x = rect.X + column * (rect.Width - line.Width) / 2f;
            float y = top + i * pitch + (pitch - label.Size) / 2f;
            font.Draw(line.Of(layout.Text), new Vector2(x, y), label.Size, color);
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
    /// Opaque flat shapes are drawn without blending: on a software renderer with multisampling, blending
    /// every sample of the large backdrop shapes costs more than the extra draw calls.
    /// </summary>
    void Blend(bool on)
    {
        if (on == blending)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        blending = on;
    }

    static Color Dimmed(Color c, float dim) => dim >= 1f ? c : c.Scaled(dim) with { A = (byte)(c.A * (0.5f + dim / 2f)) };

    void PushClip(Rect rect, Letterbox box)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip, box);
    }

    void PopClip(Letterbox box)
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek(), box);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    static void Scissor(Rect canvasRect, Letterbox box)
    {
        var w = box.ToWindow(canvasRect);
        Raylib.BeginScissorMode((int)MathF.Floor(w.X), (int)MathF.Floor(w.Y), (int)MathF.Ceiling(w.Width), (int)MathF.Ceiling(w.Height));
    }
}
