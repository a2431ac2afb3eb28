namespace Overtime.Engine;

/// <summary>A picture or a flat colour filling the node's rect.</summary>
public sealed class UiImage : Component
{
    /// <summary>Address of a picture under assets/pictures or assets/ui, drawn stretched; null draws a flat colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>A picture delivered by the <see cref="AssetLoader"/>; drawn in place of <see cref="Sprite"/>.</summary>
    public Picture? Picture { get; set; }

    public Color Tint { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;

    /// <summary>Corner radius in canvas pixels for flat colours; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }
    public Color Border { get; set; } = Color.Clear;
    public float BorderWidth { get; set; }
}

/// <summary>A clickable UI control; a press runs its bound operation.</summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }

    /// <summary>A button that is not pressable stays visible but takes no presses (drawn dimmed).</summary>
    public bool Pressable { get; set; } = true;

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
    public string Text { get; set; } = "";
    public float Size { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.TopLeft;
    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }
}
