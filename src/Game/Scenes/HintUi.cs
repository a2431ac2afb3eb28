/*
 * Lays the hint question and the hint frame over the menu and gives the menu's hint button its
 * action. HintButton opens the question through HintConfirmationOpener; the yes button runs
 * HintReveal, the no button HintDecline, and the frame's own button HintFrameCloser. These
 * components share the same few nodes, which are handed to them here. MenuUi.Build must have run
 * with hints beforehand, since MenuPanel, HintButton and the MenuKey come from it.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Hints;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The hint confirmation and the hint frame over the menu, and the menu's hint control bound to them.</summary>
public static class HintUi
{
    public const string Question = "動画広告を見てヒントを表示しますか？";
    public const string FreeQuestion = "ヒントを表示しますか？";
    public const string AdClosedEarly = "広告が最後まで再生されなかったため、\nヒントは表示されません。";

    static readonly Color YesFill = new(176, 104, 32, 240);
    static readonly Color HintAccent = new(255, 206, 120);

    public static void Build(SceneRefs refs)
    {
        var menuPanel = refs.Menu.Need("MenuPanel");
        var hintButton = refs.Menu.Need("HintButton");

        var panel = refs.Menu.AddChild("HintPanel");
        UiParts.Box(panel, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);

        var confirmation = UiParts.Box(panel.AddChild("HintConfirmation"), UiParts.Centered(0, -20, 640, 300), UiParts.PanelFill, 18f);
        var question = UiParts.Label(confirmation, "Question", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(600, 60)), Question, 30f, bold: true);
        // With large text the box widens from 640 to 780 and keeps its height, from -170 to 130,
        // so its centre stays at -20.
        confirmation.Add(new LargeTextRect { OffsetMin = new Vector2(-390, -170), OffsetMax = new Vector2(390, 130) });
        question.Node.Add(new LargeTextRect { OffsetMin = new Vector2(-370, 60), OffsetMax = new Vector2(370, 120) });
        // The button nodes are made bare first because the components below need one another's
        // nodes; UiParts.Button fits each one out later, once its handler exists.
        var yes = panel.AddChild("YesButton");
        confirmation.Add(new HintQuestion { Question = question, YesButton = yes, WithAd = Question, Free = FreeQuestion });
        var no = panel.AddChild("NoButton");

        var edge = UiParts.Box(panel.AddChild("HintEdge"), UiParts.Centered(0, -10, 920, 420), UiParts.PanelFill, 22f);
        edge.Get<UiImage>()!.Border = HintAccent;
        // Large text: wider and taller upwards, so the close button below stays clear of the text.
        edge.Add(new LargeTextRect { OffsetMin = new Vector2(-520, -300), OffsetMax = new Vector2(520, 200) });
        UiParts.Label(edge, "HintTitle", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(860, 50)), "ヒント", 30f, bold: true).Color = HintAccent;
        // The frame's bottom edge is at -10 + 210 = 200, so the inset of 110 ends the text at 90,
        // above the close button, which starts at 140 - 34 = 106.
        var text = UiParts.Label(edge, "HintText", new UiRect { OffsetMin = new Vector2(50, 90), OffsetMax = new Vector2(-50, -110) }, "", 30f, TextAlign.TopLeft);
        text.Wrap = true;
        var close = panel.AddChild("CloseHintText");

        var showHint = yes.Add(new HintReveal
        {
            HintFrameCloser = close, HintEdge = edge, HintConfirmation = confirmation, YesButton = yes, NoButton = no, AdClosedEarlyText = AdClosedEarly,
        });
        UiParts.Button(yes, UiParts.Centered(-130, 60, 220, 72), "はい", showHint.Reveal, 30f);
        // The image is there only once UiParts.Button has run, so the tint has to follow it.
        yes.Get<UiImage>()!.Tint = YesFill;

        var quit = no.Add(new HintDecline { HintPanel = panel, MenuPanel = menuPanel, HintConfirmation = confirmation, YesButton = yes, NoButton = no });
        UiParts.Button(no, UiParts.Centered(130, 60, 220, 72), "いいえ", quit.Decline, 30f);

        var closer = close.Add(new HintFrameCloser { HintPanel = panel, HintEdge = edge });
        UiParts.Button(close, UiParts.Centered(0, 140, 240, 68), "閉じる", closer.Close, 28f);

        // Over the menu: Esc answers the question "no" and closes the frame before it reaches the menu.
        refs.Menu.Get<MenuKey>()!.Closers.InsertRange(0, [close, no]);

        // The menu builds the hint control; what it does is the hint panels' business.
        var open = hintButton.Add(new HintConfirmationOpener { MenuPanel = menuPanel, HintConfirmation = confirmation, YesButton = yes, NoButton = no, HintPanel = panel });
        var press = hintButton.Get<UiButton>() ?? throw new InvalidOperationException("HintButton has no button.");
        press.OnClick = open.Open;

        // The buttons and the frame are siblings of the confirmation, not its children, so each is
        // switched by itself and showing the panel alone brings up none of them.
        foreach (var hidden in new[] { panel, confirmation, yes, no, edge, close })
        {
            hidden.SetActive(false);
        }
    }
}
