/*
 * Builds the memo interface: a notice, the camera button, and a page of slots in the menu layer
 * that holds a large viewer with its delete question. Build needs the menu first, because it sets
 * the click of the menu's memo button and puts its own close buttons into the menu's MenuKey. The
 * components are created before the buttons that call them, then receive the nodes they control.
 * Page and viewer refer to each other, and the page, viewer, question and notice start inactive.
 */
using System.Numerics;
using Overtime.Engine;
using Overtime.Game.Flow;
using Overtime.Game.Memos;
using Overtime.Game.Ui;

namespace Overtime.Game.Scenes;

/// <summary>The memo camera in the bottom band, its notice, and the memo page over the menu with its large view and delete question.</summary>
public static class MemoUi
{
    /// <summary>
    /// GameSceneBuilder also looks the page up by this name for PlayClock's Menus, and drops it
    /// silently if it isn't found.
    /// </summary>
    public const string PageName = "MemoPage";
    public const string CameraButtonName = "MemoCameraButton";
    public const string Empty = "メモはまだありません。\nMキーかカメラボタンで、今の景色をメモできます。";

    /// <summary>
    /// Measured inside the 1040 x 660 memo box. Three rows end at 72 + 3 * 160 + 2 * 10 = 572,
    /// above the bottom buttons, which start at 660 - 40 - 32 = 588. A fourth row would run over
    /// them, so with four columns the album's capacity can't pass 12 without a new layout.
    /// </summary>
    const float SlotWidth = 232f, SlotHeight = 160f, SlotGapX = 20f, SlotGapY = 10f, GridTop = 72f;
    const int Columns = 4;

    static readonly Color ViewerBackdrop = new(8, 10, 16);
    static readonly Color PageFill = new(16, 20, 32, 252);
    static readonly Color NewMemoEdge = new(255, 206, 120);
    static readonly Color NewMemoShade = new(0, 0, 0, 170);
    static readonly Color DeleteFill = new(150, 48, 40, 240);
    static readonly Color CameraInk = new(230, 236, 248);
    static readonly Color LensFill = new(30, 38, 58);

    public static void Build(SceneRefs refs)
    {
        refs.Scene.Services.Add(BuildNotice(refs.Panels));
        var page = BuildPage(refs.Menu);
        refs.Scene.Services.Add(page.Get<MemoPage>()!);
        BuildCamera(refs);
        // The menu builds the memo control; what it opens is the page's business.
        refs.Menu.Need(MenuUi.MemoButtonName).Get<UiButton>()!.OnClick = page.Get<MemoPage>()!.Open;
    }

    static MemoNotice BuildNotice(SceneNode panels)
    {
        var notice = panels.AddChild("MemoNotice");
        // The centre lies 30 below the banner band and the box is 48 high, so its top edge clears
        // the band by 6.
        UiParts.Box(notice, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, HudLayout.BannerBand + 30), new Vector2(520, 48)), UiParts.PanelFill, 12f);
        UiParts.Label(notice, "Text", UiRect.Fill(6f), MemoTaker.Saved, 22f);
        notice.SetActive(false);
        return notice.Add(new MemoNotice());
    }

    static void BuildCamera(SceneRefs refs)
    {
        var button = refs.MemoCameraButton;
        button.Add(HudLayout.MemoCameraButton());
        button.Add(new UiImage { Tint = UiParts.ButtonFill, CornerRadius = 12f, Border = UiParts.ButtonEdge, BorderWidth = 2f });
        // Beside the button, not on it: M takes a memo while a message hides the HUD.
        var taker = refs.Scene.Root.AddChild("MemoTaker").Add(new MemoTaker { MenuLayer = refs.Menu, Button = button });
        button.Add(new UiButton { OnClick = taker.Take });
        // A camera drawn in flat shapes: the bump, the body, the lens.
        UiParts.Shape(button, "CameraTop", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(-8, -24), new Vector2(20, 10)), CameraInk, 3f);
        UiParts.Shape(button, "CameraBody", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(52, 34)), CameraInk, 7f);
        UiParts.Shape(button, "CameraLens", UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(24, 24)), LensFill, 12f);
        UiParts.Label(button, "Label", UiRect.At(new Vector2(0.5f, 1f), new Vector2(0, -15), new Vector2(84, 24)), "メモ", 18f, bold: true);
    }

    static SceneNode BuildPage(SceneNode menuLayer)
    {
        var page = menuLayer.AddChild(PageName);
        UiParts.Box(page, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);
        var box = UiParts.Box(page.AddChild("MemoBox"), UiParts.Centered(0, 0, 1040, 660), PageFill, 18f);
        var title = UiParts.Label(box, "MemoTitle", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 38), new Vector2(900, 44)), MemoPage.Title, 26f, bold: true);
        var empty = UiParts.Label(box, "MemoEmpty", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(900, 140)), Empty, 24f);
        empty.Wrap = true;

        // Created before the slots and buttons below, whose clicks call it.
        var memoPage = page.Add(new MemoPage { TitleLabel = title, EmptyText = empty.Node });
        memoPage.Slots = [.. Enumerable.Range(0, MemoAlbum.Capacity).Select(i => Slot(box, i, memoPage))];

        // Beside this button the close button can't stay centred: this one spans -390 to 90 from
        // the middle, and close spans -120 to 120. Moved to CloseAsideX, 250, close spans 130 to
        // 370 and leaves a gap of 40.
        var oldest = box.AddChild("ReplaceOldestButton");
        UiParts.Button(oldest, UiRect.At(new Vector2(0.5f, 1), new Vector2(-150, -40), new Vector2(480, 64)), "いちばん古いメモと入れ替える", memoPage.ReplaceOldest, 24f);
        var close = box.AddChild("MemoCloseButton");
        UiParts.Button(close, UiRect.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(240, 64)), MemoPage.CloseText, memoPage.Close, 26f);
        memoPage.OldestButton = oldest;
        memoPage.NewMemo = NewMemoPreview(box);
        memoPage.CloseButton = close;
        memoPage.CloseAsideX = 250f;

        // The viewer is a child of the page, so hiding the page hides it too. It must be complete
        // here, as the closers below take buttons from inside it.
        var viewer = BuildViewer(page);
        memoPage.Viewer = viewer.Node;
        viewer.Page = page;
        // Over the menu, topmost first: Esc and the pad's B answer the question "no", close the large view, then the page.
        menuLayer.Get<MenuKey>()!.Closers.InsertRange(0, [viewer.Question!.Need("KeepMemoButton"), viewer.Node.Need("MemoViewerClose"), close]);
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// The memo about to be kept, small in the page's top left corner while it asks, its edge clear of the first
    /// slot's (each edge lies outside its rect).
    /// </summary>
    static SceneNode NewMemoPreview(SceneNode box)
    {
        var preview = UiParts.Box(box.AddChild("NewMemo"), new UiRect { AnchorMax = Vector2.Zero, OffsetMin = new Vector2(14, 4), OffsetMax = new Vector2(118, GridTop - 8) }, UiParts.PanelFill, 6f);
        preview.Get<UiImage>()!.Border = NewMemoEdge;
        var picture = preview.AddChild("Picture");
        picture.Add(UiRect.Fill(3f));
        picture.Add(new UiImage { Tint = Color.White });
        // An 18-high band along the bottom, over the picture. The caption takes the same rect and
        // is added afterwards, so it lies on top.
        UiParts.Shape(preview, "Shade", new UiRect { AnchorMin = new Vector2(0, 1), OffsetMin = new Vector2(3, -21), OffsetMax = new Vector2(-3, -3) }, NewMemoShade);
        UiParts.Label(preview, "Caption", new UiRect { AnchorMin = new Vector2(0, 1), OffsetMin = new Vector2(3, -21), OffsetMax = new Vector2(-3, -3) }, "新しいメモ", 14f, bold: true);
        preview.SetActive(false);
        return preview;
    }

    static SceneNode Slot(SceneNode box, int index, MemoPage page)
    {
        // The four columns and three gaps take 988 of 1040, leaving a margin of 26 on each side.
        // Index 5 is column 1, row 1: x = 26 + 252 = 278 and, through integer division, y = 72 +
        // 170 = 242.
        float x = (1040 - Columns * SlotWidth - (Columns - 1) * SlotGapX) / 2 + index % Columns * (SlotWidth + SlotGapX);
        float y = GridTop + index / Columns * (SlotHeight + SlotGapY);
        var slot = box.AddChild($"MemoSlot{index + 1}");
        slot.Add(new UiRect { AnchorMax = Vector2.Zero, OffsetMin = new Vector2(x, y), OffsetMax = new Vector2(x + SlotWidth, y + SlotHeight) });
        slot.Add(new UiImage { Tint = UiParts.ButtonFill, CornerRadius = 10f, Border = UiParts.ButtonEdge, BorderWidth = 2f });
        // Press gets the zero-based index, while the node names count from 1: MemoSlot1 presses 0.
        slot.Add(new UiButton { OnClick = () => page.Press(index) });
        var picture = slot.AddChild("Picture");
        // The picture ends at 130, exactly where the 28-high place label begins in the 160-high
        // slot.
        picture.Add(new UiRect { AnchorMax = new Vector2(1, 0), OffsetMin = new Vector2(6, 6), OffsetMax = new Vector2(-6, 130) });
        picture.Add(new UiImage { Tint = Color.White });
        UiParts.Label(slot, "Place", new UiRect { AnchorMin = new Vector2(0, 1), OffsetMin = new Vector2(4, -30), OffsetMax = new Vector2(-4, -2) }, "", 18f);
        slot.SetActive(false);
        return slot;
    }

    static MemoViewer BuildViewer(SceneNode page)
    {
        // FocusUi finds the viewer by this name to learn when it takes the arrow keys; under
        // another name that link is skipped silently.
        var node = page.AddChild("MemoViewer");
        UiParts.Box(node, UiRect.Fill(), ViewerBackdrop, radius: 0f, blocks: true, edge: false);
        // The frame shows 8 round the 896 x 504 picture. It ends at 552, the caption runs from 554
        // to 594, and the lower buttons start at 618.
        UiParts.Box(node.AddChild("MemoFrame"), UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 292), new Vector2(912, 520)), UiParts.PanelFill, 10f);
        var picture = node.AddChild("MemoPicture");
        picture.Add(UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 292), new Vector2(896, 504)));
        var image = picture.Add(new UiImage { Tint = Color.White });
        var caption = UiParts.Label(node, "MemoCaption", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 574), new Vector2(896, 40)), "", 24f);
        var viewer = node.Add(new MemoViewer { Picture = image, Caption = caption });

        var previous = node.AddChild("MemoPrevious");
        UiParts.Button(previous, UiRect.At(new Vector2(0, 0), new Vector2(96, 292), new Vector2(96, 96)), "＜", viewer.Previous, 40f);
        var next = node.AddChild("MemoNext");
        UiParts.Button(next, UiRect.At(new Vector2(1, 0), new Vector2(-96, 292), new Vector2(96, 96)), "＞", viewer.Next, 40f);
        var delete = node.AddChild("MemoDeleteButton");
        UiParts.Button(delete, UiRect.At(new Vector2(0.5f, 0), new Vector2(-160, 650), new Vector2(260, 64)), "削除", viewer.AskDelete, 28f);
        // Overrides the tint of the image that UiParts.Button has just added, so it has to come
        // after that call.
        delete.Get<UiImage>()!.Tint = DeleteFill;
        var close = node.AddChild("MemoViewerClose");
        UiParts.Button(close, UiRect.At(new Vector2(0.5f, 0), new Vector2(160, 650), new Vector2(260, 64)), "閉じる", viewer.Close, 28f);
        viewer.PreviousButton = previous;
        viewer.NextButton = next;

        // Added last, so its full-size dimmer lies over the viewer's picture and buttons.
        var question = node.AddChild("MemoDeleteQuestion");
        UiParts.Box(question, UiRect.Fill(), UiParts.Dimmer, radius: 0f, blocks: true, edge: false);
        var box = UiParts.Box(question.AddChild("MemoDeleteBox"), UiParts.Centered(0, 0, 620, 260), UiParts.PanelFill, 18f);
        UiParts.Label(box, "DeleteQuestion", UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(580, 60)), MemoViewer.DeleteQuestion, 30f, bold: true);
        var yes = box.AddChild("DeleteMemoButton");
        UiParts.Button(yes, UiRect.At(new Vector2(0.5f, 1), new Vector2(-130, -60), new Vector2(220, 72)), "はい", viewer.Delete, 30f);
        yes.Get<UiImage>()!.Tint = DeleteFill;
        var no = box.AddChild("KeepMemoButton");
        UiParts.Button(no, UiRect.At(new Vector2(0.5f, 1), new Vector2(130, -60), new Vector2(220, 72)), "いいえ", viewer.KeepMemo, 30f);
        // The mark goes on "no", so the focus doesn't begin on the button that deletes.
        no.Add(new FirstFocus());
        question.SetActive(false);
        // BuildPage reads Question as soon as the viewer is returned, to make "no" the first
        // closer; left unset, that would fail.
        viewer.Question = question;
        node.SetActive(false);
        return viewer;
    }
}
