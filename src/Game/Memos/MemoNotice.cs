using Overtime.Engine;

namespace Overtime.Game.Memos;

/// <summary>A brief line about the memos (saved, replaced) that goes by itself; it takes no presses.</summary>
public sealed class MemoNotice : Behaviour
{
    public const float Seconds = 1.8f;

    float left;

    public void Show(string text)
    {
        if (Node.GetInChildren<TextLabel>() is { } label)
        {
            label.Text = text;
        }
        left = Seconds;
        Node.SetActive(true);
    }

    public override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f)
        {
            Node.SetActive(false);
        }
    }
}
