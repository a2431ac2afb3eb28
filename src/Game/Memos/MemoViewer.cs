using Overtime.Engine;

namespace Overtime.Game.Memos;

/// <summary>One memo shown large over the memo page: ＜ and ＞ go round to its neighbours, and it can be deleted after a question.</summary>
public sealed class MemoViewer : Behaviour
{
    public const string DeleteQuestion = "このメモを削除しますか？";

    public SceneNode? Page;
    public UiImage? Picture;
    public TextLabel? Caption;
    public SceneNode? PreviousButton;
    public SceneNode? NextButton;

    /// <summary>The delete question, over the viewer.</summary>
    public SceneNode? Question;

    int index;

    /// <summary>The album's index of the memo shown.</summary>
    public int Index => index;

    public void Show(int memo)
    {
        index = memo;
        Question?.SetActive(false);
        Node.SetActive(true);
        Refresh();
    }

    public void Previous() => Step(-1);

    public void Next() => Step(1);

    public void AskDelete() => Question?.SetActive(true);

    public void KeepMemo() => Question?.SetActive(false);

    public void Delete()
    {
        var memos = Host.Memos.Memos;
        if (index < memos.Count)
        {
            Host.Memos.Delete(memos[index]);
        }
        Question?.SetActive(false);
        Refresh();
    }

    public void Close() => Node.SetActive(false);

    /// <summary>While no question is open, ← and → (and the pad's shoulders) turn the pages, not the focus ring.</summary>
    public bool TakesArrowKeys => Node.ActiveInHierarchy && Question is not { ActiveSelf: true };

    public override void Update()
    {
        if (TakesArrowKeys)
        {
            if (Input.KeyPressed(Key.Left) || Input.PadPressed(PadButton.LeftShoulder))
            {
                Previous();
            }
            else if (Input.KeyPressed(Key.Right) || Input.PadPressed(PadButton.RightShoulder))
            {
                Next();
            }
        }
        Refresh();
    }

    void Step(int by)
    {
        int count = Host.Memos.Memos.Count;
        if (count > 0)
        {
            index = (index + by + count) % count;
        }
        Refresh();
    }

    void Refresh()
    {
        var memos = Host.Memos.Memos;
        if (memos.Count == 0)
        {
            Close();
            return;
        }
        index = Math.Clamp(index, 0, memos.Count - 1);
        var memo = memos[index];
        Page?.Get<MemoPage>()?.Ensure(memo);
        if (Picture is not null)
        {
            Picture.Picture = memo.Picture;
        }
        if (Caption is not null)
        {
            Caption.Text = $"{index + 1} / {memos.Count}  {MemoPlaces.NameOf(memo.Place)}";
        }
        PreviousButton?.SetActive(memos.Count > 1);
        NextButton?.SetActive(memos.Count > 1);
    }
}
