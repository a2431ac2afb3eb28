using Overtime.Engine;

namespace Overtime.Game.Memos;

/// <summary>
/// The memo page: the album's memos as thumbnails in the order taken, each with its place; pressing one shows it
/// large (<see cref="MemoViewer"/>). When a memo is taken into a full album the page asks instead which memo the
/// new one replaces, or replaces the oldest; closing it then keeps the new one out.
/// </summary>
public sealed class MemoPage : Behaviour
{
    public const string Title = "メモ";
    public const string ReplaceTitle = "いっぱいです。入れ替えるメモを選んでください";
    public const string CloseText = "閉じる";
    public const string DontSaveText = "保存しない";
    public const string Replaced = "メモを入れ替えました";
    public const string OldestReplaced = "いちばん古いメモと入れ替えました";

    /// <summary>One button per memo the album can hold, each with a <c>Picture</c> and a <c>Place</c> child.</summary>
    public SceneNode[] Slots = [];
    public TextLabel? TitleLabel;
    public SceneNode? EmptyText;
    public SceneNode? CloseButton;
    public SceneNode? OldestButton;

    /// <summary>The memo about to be kept, shown small while the page asks which one it replaces.</summary>
    public SceneNode? NewMemo;

    /// <summary>Where the close button's middle moves while the page asks (beside the oldest's button); it is in the middle otherwise.</summary>
    public float CloseAsideX;
    public SceneNode? Viewer;

    readonly HashSet<Memo> asked = [];
    MemoShot? pending;
    int pendingPlace;
    int asks;

    public override IEnumerable<Type> Uses => [typeof(MemoNotice)];

    /// <summary>Whether the page is asking which memo a new one replaces.</summary>
    public bool Replacing => pending is not null;

    public void Open()
    {
        pending = null;
        Show();
    }

    public void AskWhichToReplace(MemoShot shot, int place)
    {
        pending = shot;
        pendingPlace = place;
        if (NewMemo?.FindDescendant("Picture")?.Get<UiImage>() is { } image)
        {
            // An address of its own each time: a renderer keeps one texture per address.
            image.Picture = shot.Rgba is null ? null : new Picture($"{Memo.AddressPrefix}new-{++asks}", shot.Width, shot.Height, shot.Rgba);
        }
        Show();
    }

    public void Close()
    {
        pending = null;
        Viewer?.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>A thumbnail pressed: shown large, or, while asking, replaced by the new memo.</summary>
    public void Press(int slot)
    {
        var memos = Host.Memos.Memos;
        if (slot >= memos.Count)
        {
            return;
        }
        if (pending is not null)
        {
            ReplaceWith(memos[slot], Replaced);
        }
        else
        {
            Viewer?.Get<MemoViewer>()?.Show(slot);
        }
    }

    public void ReplaceOldest()
    {
        if (pending is not null && Host.Memos.Memos.Count > 0)
        {
            ReplaceWith(Host.Memos.Memos[0], OldestReplaced);
        }
    }

    /// <summary>Decodes a memo's picture once; one that cannot be read is set aside.</summary>
    public void Ensure(Memo memo)
    {
        if (memo.Picture is not null || !asked.Add(memo))
        {
            return;
        }
        Host.MemoCamera.Read(memo.Address, memo.Png, picture =>
        {
            if (picture is null)
            {
                Host.Log.Warn($"Memo {memo.FileName} is no picture that can be shown.");
                Host.Memos.SetAside(memo);
            }
            else
            {
                memo.Picture = picture;
            }
        });
    }

    public override void Update() => Refresh();

    public static string TitleOf(int count) => $"{Title}  {count} / {MemoAlbum.Capacity}";

    void Show()
    {
        Viewer?.SetActive(false);
        Node.SetActive(true);
        Refresh();
    }

    void ReplaceWith(Memo old, string notice)
    {
        var shot = pending!;
        Host.Memos.Replace(old, shot, pendingPlace, DateTime.UtcNow);
        Close();
        Service<MemoNotice>().Show(notice);
    }

    // Every frame while open: the setters mark a change only when a value really changes.
    void Refresh()
    {
        var memos = Host.Memos.Memos;
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            slot.SetActive(i < memos.Count);
            if (i < memos.Count)
            {
                Ensure(memos[i]);
                if (slot.FindDescendant("Picture")?.Get<UiImage>() is { } image)
                {
                    image.Picture = memos[i].Picture;
                }
                if (slot.FindDescendant("Place")?.Get<TextLabel>() is { } place)
                {
                    place.Text = MemoPlaces.NameOf(memos[i].Place);
                }
            }
        }
        EmptyText?.SetActive(memos.Count == 0);
        if (TitleLabel is not null)
        {
            TitleLabel.Text = Replacing ? ReplaceTitle : TitleOf(memos.Count);
        }
        OldestButton?.SetActive(Replacing);
        NewMemo?.SetActive(Replacing);
        if (CloseButton?.GetInChildren<TextLabel>() is { } close)
        {
            close.Text = Replacing ? DontSaveText : CloseText;
        }
        if (CloseButton?.Get<UiRect>() is { } rect)
        {
            float half = (rect.OffsetMax.X - rect.OffsetMin.X) / 2, middle = Replacing ? CloseAsideX : 0f;
            rect.OffsetMin = rect.OffsetMin with { X = middle - half };
            rect.OffsetMax = rect.OffsetMax with { X = middle + half };
        }
    }
}
