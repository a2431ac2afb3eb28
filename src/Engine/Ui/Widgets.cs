namespace Overtime.Engine;

/// <summary>A picture or a flat colour filling the node's rect.</summary>
public sealed class UiImage : Component
{
    /// <summary>Address of a picture under assets/pictures or assets/ui, drawn stretched; null draws a flat colour.</summary>
    public string? Sprite { get; set => Set(ref field, value, VisualLayer.Ui); }

    /// <summary>A picture delivered by the <see cref="AssetLoader"/>; drawn in place of <see cref="Sprite"/>.</summary>
    public Picture? Picture { get; set => Set(ref field, value, VisualLayer.Ui); }

    public Color Tint { get; set => Set(ref field, value, VisualLayer.Ui); } = Color.White;
    public bool Enabled { get; set => Set(ref field, value, VisualLayer.Ui); } = true;

    /// <summary>Corner radius in canvas pixels for flat colours; 0 draws square corners.</summary>
    public float CornerRadius { get; set => Set(ref field, value, VisualLayer.Ui); }
    public Color Border { get; set => Set(ref field, value, VisualLayer.Ui); } = Color.Clear;
    public float BorderWidth { get; set => Set(ref field, value, VisualLayer.Ui); }
}

/// <summary>A clickable UI control; a press runs its bound operation.</summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }

    /// <summary>A button that is not pressable stays visible but takes no presses (drawn dimmed).</summary>
    public bool Pressable { get; set => Set(ref field, value, VisualLayer.Ui); } = true;

    /// <summary>Acts when a press is released without a drag, not as the press begins (buttons in a scrolling strip).</summary>
    public bool ClickOnRelease { get; set; }

    public void Press()
    {
        if (Pressable)
        {
            OnClick?.Invoke();
        }
    }
}

/// <summary>Where a label's text sits in its rectangle.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>UI text in the node's rect.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set => Set(ref field, value, VisualLayer.Ui); } = "";
    public float Size { get; set => Set(ref field, value, VisualLayer.Ui); } = 28f;
    public Color Color { get; set => Set(ref field, value, VisualLayer.Ui); } = Color.White;
    public TextAlign Align { get; set => Set(ref field, value, VisualLayer.Ui); } = TextAlign.TopLeft;
    public bool Wrap { get; set => Set(ref field, value, VisualLayer.Ui); } = true;
    public bool Bold { get; set => Set(ref field, value, VisualLayer.Ui); }
}
