using Overtime.Engine;

namespace Overtime.Game.Ui;

/// <summary>
/// Draws the texts under <see cref="Scopes"/> (the message panel, the menus, the hints, the captions) at the player's
/// text size when the scene starts, and again when it changes; panels with a <see cref="LargeTextRect"/> grow with them.
/// </summary>
public sealed class ApplyTextSize : Behaviour
{
    public SceneNode[] Scopes = [];

    readonly Dictionary<TextLabel, float> standardSizes = [];
    readonly Dictionary<UiRect, (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)> standardRects = [];

    public override void Start() => Apply();

    public void Apply()
    {
        bool large = Host.Settings.TextSize == TextSize.Large;
        float scale = TextSizes.Scale(Host.Settings.TextSize);
        foreach (var node in Scopes.SelectMany(s => s.SelfAndDescendants()))
        {
            foreach (var label in node.GetAll<TextLabel>())
            {
                if (!standardSizes.TryGetValue(label, out var standard))
                {
                    standardSizes[label] = standard = label.Size;
                }
                label.Size = standard * scale;
            }
            if (node.Get<LargeTextRect>() is { } grown && node.Get<UiRect>() is { } rect)
            {
                if (!standardRects.TryGetValue(rect, out var was))
                {
                    standardRects[rect] = was = (rect.OffsetMin, rect.OffsetMax);
                }
                (rect.OffsetMin, rect.OffsetMax) = large ? (grown.OffsetMin, grown.OffsetMax) : was;
            }
        }
    }
}
