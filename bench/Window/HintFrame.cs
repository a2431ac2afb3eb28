using Overtime.Engine;
using Overtime.Game.Hints;

namespace Overtime.Bench.Window;

/// <summary>The hint panels as the menu's hint button, yes and close leave them, without an ad or a hint recorded as seen.</summary>
public sealed class HintFrame(HintConfirmationOpener opener, SceneNode edge, SceneNode question, SceneNode close, SceneNode yes, SceneNode no)
{
    const string Text = "冷蔵庫の中をよく見てみましょう。扉の内側にも何かがあるかもしれません。";

    public static HintFrame Find(GameHost host)
    {
        SceneNode Need(string name) => host.FindAny(name) ?? throw new InvalidOperationException($"No {name} in the scene.");
        return new HintFrame(Need("HintButton").Get<HintConfirmationOpener>()!, Need("HintEdge"), Need("HintConfirmation"),
            Need("CloseHintText"), Need("YesButton"), Need("NoButton"));
    }

    /// <summary>The question, in place of the menu.</summary>
    public void Ask() => opener.Open();

    /// <summary>Yes: the frame with a hint's text, in place of the question.</summary>
    public void Show()
    {
        foreach (var (node, active) in new[] { (edge, true), (close, true), (question, false), (yes, false), (no, false) })
        {
            node.SetActive(active);
        }
        edge.FindDescendant("HintText")!.Get<TextLabel>()!.Text = Text;
    }

    /// <summary>Close: back to the game.</summary>
    public void Close() => close.Get<HintFrameCloser>()!.Close();
}
